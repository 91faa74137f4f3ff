using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// Shows and hides every screen and popup by its type string, with a settings object for the shown item and the
/// state events of its caller; also owns the full-screen fade.
/// </summary>
public interface IUiManager
{
    IAdvertisingManager? UiAdvertisingInfo { get; set; }

    UiScreenManager ScreenManager { get; }

    UiPopupManager PopupManager { get; }

    IUiAdsController? UiAdsController { get; set; }

    Camera? UiCamera { get; }

    /// <summary>Makes the UI ads controller over <paramref name="uiAdvertisingInfo"/> (a stand-in that shows nothing when none).</summary>
    void Initialize(IAdvertisingManager? uiAdvertisingInfo);

    /// <summary>Shows the screen registered under <paramref name="type"/>, else the popup of that type.</summary>
    void Show(string type, IScreenSettings? screenSettings, IScreenStateEvents? screenStateEvents);

    void Hide(string type, Action? hideCallback, Action? hiddenCallback);

    void FadeIn(Action? callback);

    void FadeOut(Action? callback);

    void FadeInOut(Action? inCallback, Action? outCallback);
}
