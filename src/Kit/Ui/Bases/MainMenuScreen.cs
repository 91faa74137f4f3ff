/*
 * Fills the main menu from an IMainMenuSettings and routes its button clicks back to that object's
 * callbacks. Initialize stores the settings and sets up the panel, keys, money and roulette
 * button, then starts the progress map if a delegate is given. OnEnabled and OnDisabled pair the
 * click subscriptions, and enabling also refreshes the money once settings exist. The play button
 * is wired by the base class.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>
/// The main menu: play, settings, roulette, builder and shop buttons that call back into its settings, a money
/// widget kept current on every re-enable, reward-key indicators, a bonus-level panel and the progress map.
/// </summary>
public class MainMenuScreen : MainScreenBase
{
    public MoneyWidget? moneyWidget;
    public ProgressMap.ProgressMap? progressMap;
    public SceneObject? bonusPanel;
    public MainMenuKeys? keys;
    public Button? settingsButton;
    public Button? rouletteButton;
    public Button? fairButton;
    public Button? shopButton;

    /// <summary>
    /// Null until Initialize runs; the click handlers and OnEnabled check for that.
    /// </summary>
    [NotCopied]
    protected IMainMenuSettings? settings;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Subscribe(settingsButton, SettingsButton_OnClick, true);
        Subscribe(rouletteButton, RouletteButton_OnClick, true);
        Subscribe(fairButton, FairButton_OnClick, true);
        Subscribe(shopButton, ShopButton_OnClick, true);
        // An enable that comes before Initialize skips the money, which Initialize then fills in
        // itself.
        if (settings != null && moneyWidget != null)
            moneyWidget.Initialize(Required(settings.GetCurrencyAmount, nameof(settings.GetCurrencyAmount))());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Subscribe(settingsButton, SettingsButton_OnClick, false);
        Subscribe(rouletteButton, RouletteButton_OnClick, false);
        Subscribe(fairButton, FairButton_OnClick, false);
        Subscribe(shopButton, ShopButton_OnClick, false);
    }

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        // Settings of another type fail this cast, after the base initialization has already run.
        var menu = (IMainMenuSettings)screenSettings!;
        settings = menu;
        bonusPanel?.SetActive(menu.IsBonusLevel?.Invoke() ?? false);
        // The argument is evaluated only when the indicators exist, so KeysCount may stay unset on
        // a menu without them; the money line below works the same way.
        keys?.Initialize(Required(menu.KeysCount, nameof(menu.KeysCount))());
        moneyWidget?.Initialize(Required(menu.GetCurrencyAmount, nameof(menu.GetCurrencyAmount))());
        // A missing check hides the button, although MainMenuSettings supplies one that answers
        // true.
        rouletteButton?.Owner.SetActive(menu.IsRouletteAvailable?.Invoke() ?? false);
        if (menu.ProgressMapDelegate is { } mapDelegate)
        {
            // A delegate without a map is treated as a setup error, whereas a map without a
            // delegate is just not started.
            var map = progressMap ?? throw new InvalidOperationException($"The main menu '{Owner.Name}' has no progress map for its delegate.");
            map.Init(mapDelegate);
            map.Play();
        }
    }

    /// <summary>
    /// Does nothing before Initialize or when the action is unset; the other click handlers follow
    /// the same rule.
    /// </summary>
    public override void PlayButton_OnClick() => settings?.OnPlayClicked?.Invoke();

    public virtual void SettingsButton_OnClick() => settings?.OnSettingsClicked?.Invoke();

    public virtual void RouletteButton_OnClick() => settings?.OnRouletteClicked?.Invoke();

    public virtual void FairButton_OnClick() => settings?.OnBuilderClicked?.Invoke();

    public virtual void ShopButton_OnClick() => settings?.OnShopClicked?.Invoke();

    /// <summary>
    /// Adds or removes a handler on an optional button. Removal works because delegates made from
    /// the same method and instance compare equal.
    /// </summary>
    private static void Subscribe(Button? button, Action handler, bool on)
    {
        if (button == null)
            return;
        if (on)
            button.Clicked += handler;
        else
            button.Clicked -= handler;
    }

    /// <summary>
    /// Turns an unset member into an error that names it, instead of a bare null reference.
    /// </summary>
    private static T Required<T>(T? member, string name) where T : class =>
        member ?? throw new InvalidOperationException($"The main-menu settings leave {name} unset.");
}
