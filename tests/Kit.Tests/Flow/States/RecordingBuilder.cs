/*
 * Stands in for the builder in the flow tests, keeping the settings and free-look calls it
 * receives and answering unlock questions from HasUnlock.
 */
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Decor;

namespace BrindleHollow.Kit.Tests.Flow.States;

/// <summary>A builder that notes what it was asked and has an unlock to show when told so.</summary>
internal sealed class RecordingBuilder : IBuilderService
{
    public bool HasUnlock { get; set; }

    public IBuilderSettings? Initialized { get; private set; }

    public List<bool> FreeLooks { get; } = [];

    public IBuilderSettings? Settings => Initialized;

    public BuilderEvents Events { get; } = new();

    /// <summary>
    /// The flow states under test do not need these services, so reaching for one fails the test at
    /// once.
    /// </summary>
    public TrophiesService TrophiesService => throw new NotSupportedException();

    public BuilderDecorEvents DecorEvents => throw new NotSupportedException();

    public BuilderDecorService DecorService => throw new NotSupportedException();

    public BuilderUnlockService UnlockService => throw new NotSupportedException();

    public BuilderMode Mode => BuilderMode.FreeLook;

    public void Initialize(IBuilderSettings? data) => Initialized = data;

    public bool HasUnlockToShow() => HasUnlock;

    public bool TryShowUnlock() => HasUnlock;

    /// <summary>
    /// Keeps each argument, so a test can check both how often free look started and with what
    /// value.
    /// </summary>
    public void StartFreeLook(bool keepCameraPosition) => FreeLooks.Add(keepCameraPosition);

    public void HideBuilder()
    {
    }
}
