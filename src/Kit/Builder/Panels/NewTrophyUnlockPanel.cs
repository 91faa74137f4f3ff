using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>The panel that presents a trophy just won, made on the builder screen for one trophy show.</summary>
public class NewTrophyUnlockPanel : Component
{
    public string headerLabelPrefix = "";
    public string headerLabelPostfix = " TROPHY";
    public string headerLabelUpgrade = "TROPHY UPGRADE";
    public Label? headerLabel;
    public Button? continueButton;
    private ScreenAnimations? screenAnimations;

    public event Action<NewTrophyUnlockPanel>? Continue;

    /// <summary>A panel for the trophy type on the builder screen, when that screen is the one shown; else none.</summary>
    public static NewTrophyUnlockPanel? Create(string trophyType)
    {
        var screen = Services.GetService<IUiManager>()?.ScreenManager.GetActiveScreen<BuilderScreen>();
        if (screen?.NewTrophyUnlockPanel is not { } template)
            return null;
        var panel = template.Owner.Clone(screen.Owner).Get<NewTrophyUnlockPanel>()!;
        panel.Owner.SetActive(true);
        panel.Initialize(trophyType);
        return panel;
    }

    protected override void OnCreated() => screenAnimations = Get<ScreenAnimations>();

    protected override void OnEnabled()
    {
        if (continueButton != null)
            continueButton.Clicked += OnContinueClicked;
    }

    protected override void OnDisabled()
    {
        if (continueButton != null)
            continueButton.Clicked -= OnContinueClicked;
    }

    /// <summary>Names the trophy when it is won for the first time, and speaks of an upgrade after that.</summary>
    public virtual void Initialize(string trophyType)
    {
        if (headerLabel == null)
            return;
        var level = BuilderService.Service?.TrophiesService.GetLevelTrophy(trophyType) ?? 0;
        headerLabel.Text = level == 1
            ? headerLabelPrefix + BuilderData.Instance.GetTrophyData(trophyType)?.title + headerLabelPostfix
            : headerLabelUpgrade ?? "";
    }

    public void Show() => screenAnimations?.Show(null);

    /// <summary>Plays the hide animation, then deactivates the panel and hands it to <paramref name="callback"/>.</summary>
    public void Hide(Action<NewTrophyUnlockPanel>? callback)
    {
        void Hidden()
        {
            Owner.SetActive(false);
            callback?.Invoke(this);
        }
        if (screenAnimations == null)
        {
            Hidden();
            return;
        }
        screenAnimations.Hide(_ => Hidden());
    }

    private void OnContinueClicked() => Continue?.Invoke(this);
}
