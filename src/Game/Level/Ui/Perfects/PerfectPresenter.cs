/*
 * Chooses a word and its colours for a praise type, passes them to the praise text and schedules
 * the hiding. The screens' controllers call Initialize once, Show for each moment worth a word,
 * and OnHidden at the end. The pending hide is a tween tagged with this component, which is how a
 * new word, a hidden screen or destruction can cancel it.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level.Perfects;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>Picks a praise word and its colours for a moment, shows it, and hides it a while after the last one.</summary>
public sealed class PerfectPresenter : Component
{
    public Perfect? perfect;

    /// <summary>Seconds of real time a word stays after it was shown.</summary>
    public float hideDelay = 1.2f;

    public void Initialize() => perfect?.Initialize();

    public void Show(PerfectType type, int currentLevelNumber, int currentStageCount)
    {
        // Cancels the hide left by the previous word. Without this, a word shown 1 second after
        // another would be hidden after 0.2 seconds at the default delay of 1.2.
        Tween.Kill(this);
        var text = PerfectHelper.GetPerfectByType(type);
        var scheme = PerfectHelper.GetRandomPerfectColors();
        Color face, outline;
        switch (type)
        {
            case PerfectType.MissClick:
                (face, outline) = (scheme.faceMissClickColor, scheme.outlineMissClickColor);
                break;
            case PerfectType.SubLevelTransition:
                // The stage index starts at zero, so level 5 with index 1 appends " 5-2" to the
                // word.
                text += string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0}-{1}", currentLevelNumber, currentStageCount + 1);
                (face, outline) = (scheme.faceCorrectClickColor, scheme.outlineCorrectClickColor);
                break;
            // Boosters take the main screen's fixed colour set instead of the random one drawn
            // above.
            case PerfectType.SlowTime or PerfectType.DoubleScore:
                var main = PerfectHelper.GetPerfectColorConfigByType(PerfectColorConfigType.PerfectColor_MainScreen);
                (face, outline) = (main.faceCorrectClickColor, main.outlineCorrectClickColor);
                break;
            default:
                (face, outline) = (scheme.faceCorrectClickColor, scheme.outlineCorrectClickColor);
                break;
        }
        if (perfect == null)
            return;
        perfect.Show(text, face, outline);
        var shown = perfect;
        Tween.DelayedCall(hideDelay, shown.Hide).SetId(this);
    }

    public void OnHidden() => Tween.Kill(this);

    protected override void OnDestroyed() => Tween.Kill(this);
}
