using BrindleHollow.Kit.Builder.Decor;

namespace BrindleHollow.Kit.Builder;

/// <summary>
/// The builder's entry: it is handed a visit's settings, then shows whatever is waiting to be unlocked or lets the
/// player look around freely, and raises <see cref="BuilderEvents.OnExit"/> on its hub when the visit is over.
/// </summary>
public interface IBuilderService
{
    /// <summary>The settings of the current visit; none before the first.</summary>
    IBuilderSettings? Settings { get; }

    BuilderEvents Events { get; }

    TrophiesService TrophiesService { get; }

    BuilderDecorEvents DecorEvents { get; }

    BuilderDecorService DecorService { get; }

    BuilderUnlockService UnlockService { get; }

    BuilderMode Mode { get; }

    /// <summary>Keeps the settings of the visit about to start.</summary>
    void Initialize(IBuilderSettings? data);

    /// <summary>
    /// Whether an unlock visit has a show waiting, as <see cref="TryShowUnlock"/> would find it now; asks nothing of
    /// the builder's scene, so it costs nothing when the scene is not made yet.
    /// </summary>
    bool HasUnlockToShow();

    /// <summary>Starts the next waiting show of an unlock visit; false when nothing is waiting.</summary>
    bool TryShowUnlock();

    /// <summary>Starts a free-look visit; only when no visit is under way.</summary>
    void StartFreeLook(bool keepCameraPosition);

    /// <summary>Ends the visit.</summary>
    void HideBuilder();

    /// <summary>
    /// Gets the builder's scene ready for a visit, over as many frames as that takes, and then runs
    /// <paramref name="ready"/>; a builder with nothing to get ready runs it at once.
    /// </summary>
    void Prepare(Action ready) => ready();
}
