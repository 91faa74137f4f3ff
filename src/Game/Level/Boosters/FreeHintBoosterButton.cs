namespace BrindleHollow.Game.Level.Boosters;

/// <summary>The in-level hint taken free while the player holds one; hidden while none is held.</summary>
public sealed class FreeHintBoosterButton : HintBoosterButton
{
    public override void ShowButton()
    {
        if (IsTutorialActive)
            ButtonStateType = BoosterButtonStateType.NotAvailable;
        if (!IsFreeHintAvailable)
        {
            ButtonStateType = BoosterButtonStateType.NotAvailable;
            Owner.SetActive(false);
            return;
        }
        ShowState();
    }

    public override void HandleBoosterButtonClick() => UseBooster();

    public override void UseBooster()
    {
        BoosterButtonSettings?.PlayerPrefsService.Boosters.HasFreeHint = false;
        base.UseBooster();
    }
}
