/*
 * Builds the praise word: its object tree, its animation states and the presenter that drives
 * them. Create puts two labels under a Body child, so that Body can scale and tilt while the root
 * fades through its CanvasGroup. It then wires labels and animator into Perfect, and Perfect into
 * PerfectPresenter. The clips made in Controller find their targets by path, so "Body" must stay
 * in step with the child's name, and the empty path means the root itself.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui;
using BrindleHollow.Game.Level.Ui.Perfects;

namespace BrindleHollow.Content.Level;

/// <summary>
/// The praise word: big bold letters over a dark copy dropped beneath them, popping in with an overshoot and a
/// little tilt, and shrinking away when it is done.
/// </summary>
public static class PerfectTextTemplate
{
    // Praise flies over the stage and must read at a glance, above any title.
    private static readonly TextStyle Style = TextStyles.Title with { Size = 104, MaxSize = 104, MinSize = 48, OutlineWidth = 10 };

    /// <summary>Builds the presenter with its text under <paramref name="parent"/>, placed by the caller.</summary>
    public static PerfectPresenter Create(SceneObject parent, float width = 960, float height = 170)
    {
        var root = parent.Child("Perfect Text");
        root.Size(new Vector2(width, height));
        // The word lies over the stage, so taps must pass through it.
        root.Add<CanvasGroup>().BlocksInput = false;
        var body = root.Child("Body");
        body.Fill();
        // Added before the main text so that it is drawn behind it.
        var underline = body.Child("Underline").Add<Label>();
        // The opposite insets cancel out in size: the copy stays as large as the text and is only
        // shifted by 12 units.
        underline.Rect.Fill(0, -12, 0, 12);
        underline.Style = Style with { FaceColor = Palette.Outline, OutlineColor = Palette.Outline };
        var text = body.Child("Text").Add<Label>();
        text.Rect.Fill();
        text.Style = Style;

        var perfect = root.Add<Perfect>();
        perfect.perfectText = text;
        perfect.underlineText = underline;
        perfect.animator = root.Add<Animator>();
        perfect.animator.Controller = Controller();
        var presenter = root.Add<PerfectPresenter>();
        presenter.perfect = perfect;
        presenter.hideDelay = Settings<LevelHudSettings>.Shipped.praiseHideDelay;
        return presenter;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger("show").Trigger("hide");
        // Hide ends with Body at 0.3 of its size; the zero scale here removes it altogether.
        controller.State("Hidden", new Clip("Hidden", loop: true).Scale("Body", Curve.Constant(0)));
        // Grows from 0.2 to 1.22 at 0.18 seconds, dips to 0.94 and settles at 1 with no tilt,
        // which is where Shown starts, so the change of state does not jump.
        controller.State("Show", new Clip("Show")
            .Scale("Body", new Curve().Key(0, 0.2f).Key(0.18f, 1.22f).Key(0.3f, 0.94f).Key(0.4f, 1))
            .Rotation("Body", z: new Curve().Key(0, -8).Key(0.2f, 4).Key(0.4f, 0))
            .Float<CanvasGroup>("", new Curve().Key(0, 0).Key(0.1f, 1), static (group, alpha) => group.Alpha = alpha));
        // Starts and ends at scale 1, so the 1.2 second breath loops without a seam.
        controller.State("Shown", new Clip("Shown", loop: true)
            .Scale("Body", new Curve().Key(0, 1).Key(0.6f, 1.04f).Key(1.2f, 1))
            .Float<CanvasGroup>("", Curve.Constant(1), static (group, alpha) => group.Alpha = alpha));
        controller.State("Hide", new Clip("Hide")
            .Scale("Body", new Curve().Key(0, 1).Key(0.08f, 1.08f).Key(0.24f, 0.3f))
            .Float<CanvasGroup>("", new Curve().Key(0, 1).Key(0.24f, 0), static (group, alpha) => group.Alpha = alpha));
        // Accepted from any state, so new praise can cut into a word that is still shrinking away.
        controller.FromAny().To("Show").OnTrigger("show");
        controller.From("Show").To("Shown").AfterExit();
        // Without this a hide arriving during the 0.4 second pop would have no transition of its
        // own to take.
        controller.From("Show").To("Hide").OnTrigger("hide");
        controller.From("Shown").To("Hide").OnTrigger("hide");
        controller.From("Hide").To("Hidden").AfterExit();
        return controller;
    }
}
