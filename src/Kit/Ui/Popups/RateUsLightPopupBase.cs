using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>A plain rate-us popup with a close and a rate button whose handlers a game fills in.</summary>
public class RateUsLightPopupBase : UiPopup
{
    public Button? closeButton;
    public Button? rateButton;

    public virtual void RateButton_OnClick()
    {
    }

    public virtual void CloseButton_OnClick()
    {
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        closeButton!.Clicked += CloseButton_OnClick;
        rateButton!.Clicked += RateButton_OnClick;
    }

    protected override void OnDisabled()
    {
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        if (rateButton != null)
            rateButton.Clicked -= RateButton_OnClick;
        base.OnDisabled();
    }
}
