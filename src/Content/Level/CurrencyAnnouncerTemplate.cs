/*
 * Builds a root with a canvas group and one text child, which ScoreTextWrapper gets as its
 * counter. The animator plays Rise once and then stays in Gone. Clip paths start at the root, so
 * "Text" must match the child's name, and the empty path reaches the root's own CanvasGroup.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Scores;

namespace BrindleHollow.Content.Level;

/// <summary>The "+12" that pops under the reward counter and fades as it rises into it.</summary>
public static class CurrencyAnnouncerTemplate
{
    public static SceneObject Create()
    {
        var root = new SceneObject("Currency Announcer");
        root.Add<UiRect>().SizeDelta = new Vector2(240, 90);
        root.Add<CanvasGroup>().BlocksInput = false;
        var text = root.Child("Text").Add<Label>();
        text.Rect.Fill();
        text.Style = TextStyles.Title.Sized(TextStyles.CalloutSize) with { FaceColor = Palette.Gold, OutlineWidth = 7 };
        root.Add<ScoreTextWrapper>().currencyCounters = [text];
        var controller = new AnimatorController();
        // The text climbs 60 units in 1.1 seconds, while alpha holds at 1 until 0.6 and reaches 0
        // just as the climb ends.
        controller.State("Rise", new Clip("Rise")
            .Position("Text", y: new Curve().Key(0, -30).Key(1.1f, 30))
            .Scale("Text", new Curve().Key(0, 0.4f).Key(0.15f, 1.2f).Key(0.3f, 1))
            .Float<CanvasGroup>("", new Curve().Key(0, 1).Key(0.6f, 1).Key(1.1f, 0), static (group, alpha) => group.Alpha = alpha));
        // Looping at alpha 0 keeps the text hidden after Rise; nothing here removes the object.
        controller.State("Gone", new Clip("Gone", loop: true).Float<CanvasGroup>("", Curve.Constant(0), static (group, alpha) => group.Alpha = alpha));
        controller.From("Rise").To("Gone").AfterExit();
        root.Add<Animator>().Controller = controller;
        return root;
    }
}
