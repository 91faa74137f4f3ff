using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// Starts taking the launch cover away and leaves in the same step, so that the next screen appears beneath the
/// cover as it fades. The cover's object is destroyed once it reports that it is gone.
/// </summary>
public sealed class LoaderHideState : SequencerState
{
    private CustomLoaderScreen? loaderScreen;

    public void Initialize(CustomLoaderScreen loaderScreen)
    {
        this.loaderScreen = loaderScreen;
        loaderScreen.OnHidden += LoaderHidden;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        loaderScreen?.Hide();
        CloseState();
    }

    private void LoaderHidden(CustomLoaderScreen hidden)
    {
        hidden.OnHidden -= LoaderHidden;
        hidden.Owner.Destroy();
    }
}
