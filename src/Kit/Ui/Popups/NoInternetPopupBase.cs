using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>The "NoInternet" popup: a retry button that closes it and calls back whoever asked for it.</summary>
public class NoInternetPopupBase : UiPopup
{
    public Button? retryButton;

    [NotCopied]
    protected Action? onHideCallback;

    /// <summary>Keeps <paramref name="hideCallback"/> for the retry; apart from the settings initialization.</summary>
    public virtual void Initialize(Action? hideCallback) => onHideCallback = hideCallback;

    public virtual void RetryButton_OnClick()
    {
        PopupManagerAccess.Hide(this, UiPopupType.NoInternet);
        onHideCallback?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        retryButton!.Clicked += RetryButton_OnClick;
    }

    protected override void OnDisabled()
    {
        if (retryButton != null)
            retryButton.Clicked -= RetryButton_OnClick;
        base.OnDisabled();
    }
}
