using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>Loads the preview of an event that ended short of its goal and writes the progress into it.</summary>
public sealed class SpecialEventFailLoader : SpecialEventPreviewLoader
{
    protected override void OnPreviewCreated(SceneObject preview)
    {
        var info = preview.Get<SpecialEventFailInfo>() ?? throw new ArgumentException("Invalid preview type");
        info.Initialize(Settings!.CollectedItemsCount, Settings.TotalItemsCount);
    }
}
