/*
 * The bar polls its score rather than being told of changes: Initialize picks the look, draws once
 * and registers with the updater, which then drives CustomUpdate until the bar is hidden or
 * destroyed. Each update compares the fresh score with lastScore to find a fall across a mark, and
 * only then redraws and stores it. Shakes go out as an event carrying an animator parameter id, so
 * a listener has to play them.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>
/// The timer bar: it shrinks with the score, coloured along a gradient, and asks the counter to shake when the
/// score falls below the warning marks.
/// </summary>
public sealed class TimerContainer : Component, IScoreBarContainer, IUpdatable
{
    public static readonly int ShakeParameter = Animator.Id("shake");
    public static readonly int HardShakeParameter = Animator.Id("shakeHard");

    public SceneObject? separatorsRoot;
    public Image? fillImage;
    public Sprite? defaultFillSprite;
    public Gradient defaultFill = new();
    public Sprite? frozenFillSprite;
    public Gradient frozenFill = new();
    public float normalShakeThreshold = 0.4f;
    public float hardShakeThreshold = 0.2f;

    [NotCopied]
    private Gradient? currentBarGradient;

    [NotCopied]
    private IScoreSystemSettings? scoreSystemSettings;

    [NotCopied]
    private float lastScore;

    [NotCopied]
    private bool registered;

    public event Action<int>? OnPlayAnimationRequested;

    /// <summary>
    /// Reads 0, an empty bar, until there are settings with a score system.
    /// </summary>
    public float CurrentScore => scoreSystemSettings?.ScoreSystem?.CurrentScore ?? 0;

    public bool IsFrozen => scoreSystemSettings?.PlayerPrefsService?.Boosters.IsSlowdownBoosterActivated ?? false;

    public void Initialize(IScoreSystemSettings settings)
    {
        // Stored first because IsFrozen and CurrentScore both read it.
        scoreSystemSettings = settings;
        var frozen = IsFrozen;
        if (fillImage != null && (frozen ? frozenFillSprite : defaultFillSprite) is { } sprite)
            fillImage.Sprite = sprite;
        // Sprite and gradient are chosen here only, so a booster switched on later shows at the
        // next Initialize.
        currentBarGradient = frozen ? frozenFill : defaultFill;
        separatorsRoot?.SetActive(settings.CurrentLevelType == LevelType.Bonus);
        // Also seeds lastScore, so the first update compares with this level's starting score and
        // not a leftover one.
        RefreshScore();
        // The flag keeps a repeated Initialize from registering twice; without an updater it stays
        // false and the next call tries again.
        if (!registered && CachedServices.Updater is { } updater)
        {
            updater.Register(this);
            registered = true;
        }
    }

    public void CustomUpdate(float deltaTime)
    {
        // Must run before RefreshScore, which overwrites the lastScore it compares with.
        CheckShakes();
        RefreshScore();
    }

    public void OnHidden()
    {
        if (registered)
            CachedServices.Updater?.Unregister(this);
        registered = false;
    }

    protected override void OnDestroyed() => OnHidden();

    // Only a fall across a mark counts; a fall across both in one frame is the gentler shake alone.
    private void CheckShakes()
    {
        var score = CurrentScore;
        // With the default marks, 0.41 to 0.39 shakes normally, while 0.45 to 0.15 returns here
        // and the next frame starts from 0.15, already under the hard mark.
        if (lastScore >= normalShakeThreshold && score < normalShakeThreshold)
        {
            OnPlayAnimationRequested?.Invoke(ShakeParameter);
            return;
        }
        if (lastScore >= hardShakeThreshold && score < hardShakeThreshold)
            OnPlayAnimationRequested?.Invoke(HardShakeParameter);
    }

    private void RefreshScore()
    {
        var score = CurrentScore;
        if (fillImage != null)
        {
            fillImage.FillAmount = score;
            if (currentBarGradient != null)
                fillImage.Color = currentBarGradient.Evaluate(score);
        }
        lastScore = score;
    }
}
