using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder;

/// <summary>Builder settings filled in by their maker, one settable value a member.</summary>
public sealed class BuilderSettings : IBuilderSettings
{
    public SceneObject? Root { get; set; }

    public required Func<int, bool> IsEnoughCurrency { get; set; }

    public required Action<int> SpendMoney { get; set; }

    public string BuildingPreviewSoundKey { get; set; } = "";

    public string BuildingUnlockSoundKey { get; set; } = "";

    public string DecorUnlockSoundKey { get; set; } = "";
}
