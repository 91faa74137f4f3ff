/*
 * Puts together the score area for a level. Initialize starts the presenter, empties the bar's
 * root and requests the template for the level's score system; once loaded, a copy is placed under
 * the root, initialized, and its animation requests are passed on to the presenter. OnShow
 * refreshes the currency icons and booster marks, which need no loaded bar. OnHidden takes it all
 * down and clears the template reference, which also turns away a load that finishes late.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>
/// The score area of the in-game screen: loads the bar that fits the level's score system, shows the currency icon
/// of the level's kind and marks the active boosters.
/// </summary>
public sealed class ScoreBarPanel : Component
{
    public ScorePresenter? scorePresenter;
    public SceneObject? scoreBarRoot;
    public CurrencyIconByLevelType currencyIconsByLevelType = new();
    public BoosterVisuals x2BoosterVisuals = new();
    public BoosterVisuals slowdownBoosterVisuals = new();

    [NotCopied]
    private IScoreBarContainer? scoreBarContainer;

    [NotCopied]
    private IScoreSystemSettings? scoreSystemSettings;

    [NotCopied]
    private AssetReference? scoreBarTemplateReference;

    [NotCopied]
    private SceneObject? scoreBarObject;

    public IScoreBarContainer? ScoreBarContainer => scoreBarContainer;

    public void Initialize(IScoreSystemSettings settings)
    {
        scoreSystemSettings = settings;
        scorePresenter?.Initialize(settings, scoreBarRoot);
        if (scoreBarRoot != null)
        {
            // The children are copied to an array first, because destroying one may change the
            // list being walked.
            foreach (var child in scoreBarRoot.Children.ToArray())
                child.Destroy();
        }
        var type = settings.CurrentScoreSystemType switch
        {
            ScoreSystemType.Combometer => CommonTemplateType.CombometerScoreBar,
            ScoreSystemType.Timer => CommonTemplateType.TimerScoreBar,
            _ => throw new WrongTypeOfScoreSystemException(),
        };
        // Without a loader there is no bar, but the presenter is already running and still writes
        // the reward.
        if (CachedServices.AssetsLoader is not { } loader)
            return;
        var reference = loader.Storage.CommonTemplatesStorage.TakeAssetReference(type);
        // Stored before the load begins, so the callback's comparison also holds if the loader
        // answers at once.
        scoreBarTemplateReference = reference;
        loader.LoadAssetAsync<SceneObject>(reference, template =>
        {
            // Ignores a template that arrives after OnHidden cleared the reference, after another
            // request replaced it, or when the root is gone.
            if (!ReferenceEquals(reference, scoreBarTemplateReference) || scoreBarRoot == null)
                return;
            scoreBarObject = ObjectCreator.CreateObject(template, scoreBarRoot, shouldUsePool: false, shouldResetTransform: true);
            scoreBarContainer = scoreBarObject?.Get<IScoreBarContainer>();
            if (scoreBarContainer == null)
                return;
            scoreBarContainer.Initialize(settings);
            scoreBarContainer.OnPlayAnimationRequested += OnPlayAnimationRequested;
        });
    }

    public void OnShow() => RefreshBoostersVisual();

    public void RefreshBoostersVisual()
    {
        if (scoreSystemSettings is not { } settings)
            return;
        // A level kind without an entry of its own leaves all these icons hidden.
        foreach (var (levelType, icon) in currencyIconsByLevelType)
            icon.SetActive(levelType == settings.CurrentLevelType);
        var boosters = settings.PlayerPrefsService?.Boosters;
        x2BoosterVisuals.Setup(boosters?.IsDoubleScoreBoosterActivated ?? false);
        slowdownBoosterVisuals.Setup(boosters?.IsSlowdownBoosterActivated ?? false);
    }

    public void OnHidden()
    {
        // The container is null when the template has not arrived or its copy has no score bar,
        // and then there is no handler to remove.
        if (scoreBarContainer != null)
        {
            scoreBarContainer.OnPlayAnimationRequested -= OnPlayAnimationRequested;
            scoreBarContainer.OnHidden();
        }
        scoreBarContainer = null;
        scorePresenter?.OnHidden();
        // The copy is destroyed before the template it was made from is unloaded.
        scoreBarObject?.Destroy();
        scoreBarObject = null;
        if (scoreBarTemplateReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(scoreBarTemplateReference);
        scoreBarTemplateReference = null;
    }

    private void OnPlayAnimationRequested(int triggerId) => scorePresenter?.PlayBarAnimation(triggerId);
}
