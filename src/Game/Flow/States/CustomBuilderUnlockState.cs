using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// Shows whatever waits to be unlocked in the town (a trophy or a building) and leaves behind a cover when the
/// builder reports its exit; with nothing waiting it leaves in the same step, without music, cover or ad.
/// </summary>
public sealed class CustomBuilderUnlockState : SequencerState
{
    public const string ClosePlacement = "builder_unlock_close";

    private IAudioSourceWrapper? builderMusicWrapper;
    private IBuilderService? builder;

    /// <summary>Run on entry, before anything else.</summary>
    public Action? OnEntered { get; set; }

    public override void OnEnter()
    {
        OnEntered?.Invoke();
        base.OnEnter();
        builder = BuilderService.Service ?? throw new InvalidOperationException("No builder service is registered.");
        builder.Initialize((IBuilderSettings)Settings!);
        builder.Events.OnExit += BuilderExited;
        if (!builder.TryShowUnlock())
        {
            CloseState();
            return;
        }
        builderMusicWrapper = CachedServices.SoundManager?.Play(SoundKeys.BuilderMusic);
        FlowServices.FadeOut();
        FlowServices.Prefs.Common.WasBuilderShown = true;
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
        AdvertisingManager.Instance?.TryShowAdByModule(AdModule.Interstitial, ClosePlacement, null);
        CloseState();
    });
}
