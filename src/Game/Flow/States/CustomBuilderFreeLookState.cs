using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;

namespace BrindleHollow.Game.Flow.States;

/// <summary>Lets the player look around the town with its music, and leaves behind a cover when the builder reports its exit.</summary>
public sealed class CustomBuilderFreeLookState() : BuilderStateBase(ClosePlacement)
{
    public const string ClosePlacement = "builder_free_look_close";

    public override void OnEnter()
    {
        base.OnEnter();
        EnterBuilder(builder =>
        {
            builder.StartFreeLook(false);
            builderMusicWrapper = CachedServices.SoundManager?.PlaySoundWithFade(SoundKeys.BuilderMusic, 1f, 1f);
            FlowServices.FadeOut();
        });
    }
}
