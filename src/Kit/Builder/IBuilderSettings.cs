using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder;

/// <summary>What a builder visit is told by its caller: where the scene goes, how buying works and which sounds it plays.</summary>
public interface IBuilderSettings
{
    /// <summary>The parent of the builder's scene, or none for the top level.</summary>
    SceneObject? Root { get; }

    /// <summary>Whether the player can pay a price now.</summary>
    Func<int, bool> IsEnoughCurrency { get; }

    /// <summary>Pays a price.</summary>
    Action<int> SpendMoney { get; }

    string BuildingPreviewSoundKey { get; }

    string BuildingUnlockSoundKey { get; }

    string DecorUnlockSoundKey { get; }
}
