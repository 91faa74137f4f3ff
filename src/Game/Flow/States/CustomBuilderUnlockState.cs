using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// Shows whatever waits to be unlocked in the town (a trophy or a building) and leaves behind a cover when the
/// builder reports its exit; with nothing waiting it leaves in the same step, without music, cover or ad.
/// </summary>
public sealed class CustomBuilderUnlockState() : BuilderStateBase(ClosePlacement)
{
    public const string ClosePlacement = "builder_unlock_close";

    /// <summary>Run on entry, before anything else.</summary>
    public Action? OnEntered { get; set; }

    public override void OnEnter()
    {
        OnEntered?.Invoke();
        base.OnEnter();
        var builder = EnterBuilder();
        // Asked before the town is got ready, so that a visit with nothing to show never makes it.
        if (!builder.HasUnlockToShow())
        {
            CloseState();
            return;
        }
        VisitWhenReady(builder, ShowUnlock);
    }

    private void ShowUnlock(IBuilderService builder)
    {
        if (!builder.TryShowUnlock())
        {
            CloseState();
            return;
        }
        builderMusicWrapper = CachedServices.SoundManager?.Play(SoundKeys.BuilderMusic);
        FlowServices.FadeOut();
        FlowServices.Prefs.Common.WasBuilderShown = true;
    }
}
