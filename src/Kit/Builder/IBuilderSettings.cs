using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Builder;

/// <summary>What a builder visit is told by its caller: where the scene goes, how buying works and which sounds it plays.</summary>
public interface IBuilderSettings : IScreenSettings
{
    /// <summary>The parent of the builder's scene when it is made, and of a newly placed trophy; none for the top level.</summary>
    SceneObject? Root { get; }

    /// <summary>Whether the player can pay a price now; asked for the next building on every unlock try.</summary>
    Func<int, bool> IsEnoughCurrency { get; }

    /// <summary>Pays a price, when the player takes a variant.</summary>
    Action<int> SpendMoney { get; }

    /// <summary>Played when a variant is picked for a look.</summary>
    string BuildingPreviewSoundKey { get; }

    /// <summary>Played when a variant is stored as owned.</summary>
    string BuildingUnlockSoundKey { get; }

    /// <summary>Played when a decoration piece is opened.</summary>
    string DecorUnlockSoundKey { get; }
}
