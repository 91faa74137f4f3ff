using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// A visit to the town builder: listens for the builder's exit, then leaves behind a cover with an interstitial at
/// the placement it was made with; the builder's music, if it started, fades out when the state ends.
/// </summary>
public abstract class BuilderStateBase(string closePlacement) : SequencerState
{
    protected IAudioSourceWrapper? builderMusicWrapper;
    private IBuilderService? builder;
    private int entries;

    /// <summary>The registered builder, set up with this state's settings and listened to for its exit.</summary>
    protected IBuilderService EnterBuilder()
    {
        builder = BuilderService.Service ?? throw new InvalidOperationException("No builder service is registered.");
        builder.Initialize((IBuilderSettings)Settings!);
        builder.Events.OnExit += BuilderExited;
        return builder;
    }

    /// <summary>
    /// Enters the builder as <see cref="EnterBuilder()"/> does and runs <paramref name="visit"/> once the builder's
    /// scene is ready, while the cover is still up; not at all when the state has been left by then.
    /// </summary>
    protected void EnterBuilder(Action<IBuilderService> visit) => VisitWhenReady(EnterBuilder(), visit);

    /// <summary>
    /// Runs <paramref name="visit"/> on <paramref name="entered"/>, the builder this entry returned from
    /// <see cref="EnterBuilder()"/>, once its scene is ready; not at all when the state has been left by then.
    /// </summary>
    protected void VisitWhenReady(IBuilderService entered, Action<IBuilderService> visit)
    {
        var entry = ++entries;
        entered.Prepare(() =>
        {
            if (entry == entries && builder == entered)
                visit(entered);
        });
    }

    public override void OnExit()
    {
        if (builder != null)
            builder.Events.OnExit -= BuilderExited;
        builder = null;
        if (builderMusicWrapper != null)
        {
            CachedServices.SoundManager?.StopSoundWithFade(builderMusicWrapper, 1f);
            builderMusicWrapper = null;
        }
        base.OnExit();
    }

    private void BuilderExited() => FlowServices.FadeIn(() =>
    {
        AdvertisingManager.Instance?.TryShowAdByModule(AdModule.Interstitial, closePlacement, null);
        CloseState();
    });
}
