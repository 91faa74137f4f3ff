using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder;

/// <summary>Builder settings filled in by their maker, one settable value a member.</summary>
public sealed class BuilderSettings : IBuilderSettings
{
    public SceneObject? Root { get; set; }

    public Func<int, bool> IsEnoughCurrency { get; set; } = static _ => false;

    public Action<int> SpendMoney { get; set; } = static _ => { };

    public string BuildingPreviewSoundKey { get; set; } = "";

    public string BuildingUnlockSoundKey { get; set; } = "";

    public string DecorUnlockSoundKey { get; set; } = "";
}
