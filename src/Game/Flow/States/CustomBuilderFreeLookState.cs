using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Lets the player look around the town with its music, and leaves behind a cover when the builder reports its exit.</summary>
public sealed class CustomBuilderFreeLookState : SequencerState
{
    public const string ClosePlacement = "builder_free_look_close";

    private IAudioSourceWrapper? builderMusicWrapper;
    private IBuilderService? builder;

    public override void OnEnter()
    {
        base.OnEnter();
        builder = BuilderService.Service ?? throw new InvalidOperationException("No builder service is registered.");
        builder.Initialize((IBuilderSettings)Settings!);
        builder.Events.OnExit += BuilderExited;
        builder.StartFreeLook(false);
        builderMusicWrapper = CachedServices.SoundManager?.PlaySoundWithFade(SoundKeys.BuilderMusic, 1f, 1f);
        FlowServices.FadeOut();
    }

    public override void OnExit()
    {
        if (builder != null)
            builder.Events.OnExit -= BuilderExited;
        builder = null;
        CachedServices.SoundManager?.StopSoundWithFade(builderMusicWrapper, 1f);
        builderMusicWrapper = null;
        base.OnExit();
    }

    private void BuilderExited() => FlowServices.FadeIn(() =>
    {
        AdvertisingManager.Instance?.TryShowAdByModule(AdModule.Interstitial, ClosePlacement, null);
        CloseState();
    });
}
