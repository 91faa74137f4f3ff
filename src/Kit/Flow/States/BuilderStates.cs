using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>What the two builder states share: handing their settings to the builder and following its exit.</summary>
internal static class BuilderStates
{
    /// <summary>Initializes the builder with the state's settings, which must be builder settings when set, and closes the state on the builder's exit.</summary>
    public static IBuilderService Open(SequencerState state)
    {
        var builder = BuilderService.RequiredService;
        var settings = state.Settings == null ? null : (IBuilderSettings)state.Settings;
        builder.Initialize(settings);
        builder.Events.OnExit += state.CloseState;
        return builder;
    }

    public static void Close(SequencerState state, ref IBuilderService? builder)
    {
        if (builder != null)
            builder.Events.OnExit -= state.CloseState;
        builder = null;
    }
}
