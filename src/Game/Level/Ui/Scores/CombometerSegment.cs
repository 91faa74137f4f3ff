/*
 * Draws one piece of the score bar and decides when it counts as full. Initialize picks the sprite
 * and colour by the slow-time booster, SetFillSilently gives the starting amount, and SetFill the
 * later ones. Being full is remembered in a flag that is not reset here, so a segment that can be
 * completely filled raises its event at most once.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>
/// One piece of the combometer between two stars. It fills with the score, takes its full colour once it is
/// completely filled and keeps it, and looks frozen while the slow-time booster is on.
/// </summary>
public sealed class CombometerSegment : Component
{
    public const float FillAmountThreshold = 0.95f;

    public Image? fillImage;
    public bool canBeCompletelyFilled = true;
    public ParticleSystemWrapper? filledVFX;
    public Sprite? defaultSprite;
    public Color defaultColor = Color.White;
    public Color defaultFullColor = Color.White;
    public Sprite? frozenSprite;
    public Color frozenColor = Color.White;
    public Color frozenFullColor = Color.White;

    [NotCopied]
    private bool isCompletelyFilled;

    public event Action? OnSegmentFilled;

    public bool IsFrozen => CachedServices.PlayerPrefs?.Boosters.IsSlowdownBoosterActivated ?? false;

    public float FillAmount => fillImage?.FillAmount ?? 0;

    public void Initialize()
    {
        if (fillImage == null)
            return;
        var frozen = IsFrozen;
        if ((frozen ? frozenSprite : defaultSprite) is { } sprite)
            fillImage.Sprite = sprite;
        fillImage.Color = frozen ? frozenColor : defaultColor;
    }

    public void SetFillSilently(float fill)
    {
        SetAmount(fill);
        // A segment that starts full is marked here without event or effect, and the flag then
        // keeps later SetFill calls from announcing it.
        if (fill >= 1 && !isCompletelyFilled && canBeCompletelyFilled)
            MarkCompletelyFilled();
    }

    public void SetFill(float fill)
    {
        if (canBeCompletelyFilled)
        {
            if (fill >= 1 && !isCompletelyFilled)
            {
                MarkCompletelyFilled();
                OnSegmentFilled?.Invoke();
                filledVFX?.Play();
            }
        }
        else if (fill >= FillAmountThreshold && fill > FillAmount)
        {
            // A segment that cannot be completely filled plays the effect on each rise that ends
            // at the threshold or above: going from 0.95 to 0.97 plays it, a repeated 0.97 does
            // not. The comparison needs the old amount, so SetAmount has to come after it.
            filledVFX?.Play();
        }
        SetAmount(fill);
    }

    private void MarkCompletelyFilled()
    {
        isCompletelyFilled = true;
        fillImage?.Color = IsFrozen ? frozenFullColor : defaultFullColor;
    }

    private void SetAmount(float fill)
    {
        // Writes only a changed amount, as SetFill comes with every update of the bar even when
        // the score stands still.
        if (fillImage != null && fillImage.FillAmount != fill)
            fillImage.FillAmount = fill;
    }
}
