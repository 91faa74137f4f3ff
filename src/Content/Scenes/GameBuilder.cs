using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Trophies;

namespace BrindleHollow.Content.Scenes;

/// <summary>The game's builder service as the start-up makes it: the town it opens and the trophy that each special event raises.</summary>
public static class GameBuilder
{
    /// <summary>The name of the builder service's template, which the start-up configuration names.</summary>
    public const string Template = "BuilderService";

    public static void RegisterTemplate()
    {
        if (Resources.Contains(Template))
            return;
        var owner = new SceneObject(nameof(CustomBuilderService));
        var service = owner.Add<CustomBuilderService>();
        service.builderTemplate = TownTemplate.Load();
        foreach (var type in (SpecialEventType[])[SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star])
            service.trophies[type] = type.ToString();
        Resources.Register(Template, owner);
    }
}
