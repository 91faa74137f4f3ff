/*
 * Builds the full screen shown for a won event. Create lays two dims on the root, then a result
 * panel that holds the trophy, the praise and the claim button. The component and its transition
 * go on the root last, once the parts they refer to exist.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;

namespace BrindleHollow.Content.Screens;

/// <summary>The screen of a won event: the golden trophy over turning rays, a word of praise, and one button to claim it.</summary>
public static class SuccessfulSpecialEventScreenTemplate
{
    public const string ScreenType = "SuccessfulSpecialEvent";

    private static readonly VectorSprite Trophy = new("art/stages/shared/events/cup.svg");

    public static SuccessfulSpecialEventScreen Create()
    {
        var root = ScreenTemplate.New("Successful Special Event");
        ScreenTemplate.Dim(root);
        // A second dim over the first darkens what lies behind more than one alone.
        ScreenTemplate.Dim(root, "Deeper Dim");

        var content = ResultLayout.Panel(root, "Event won!", "Content");
        var holder = content.Child("Trophy");
        holder.Place(Anchor.Centre, new Vector2(520), new Vector2(0, 120));
        // The rays go in before the trophy picture, so that the trophy is drawn over them.
        ResultLayout.Rays(holder, 860, 16);
        holder.Picture(Trophy, new Vector2(440)).Rect.Place(Anchor.Centre, new Vector2(440));
        // Sits on the holder rather than the picture; the praise and the button hang from the
        // content and stay out of its motion.
        holder.Add<Bob>();

        var words = content.Child("Praise").Add<Label>();
        words.Rect.Place(Anchor.Centre, new Vector2(900, 200), new Vector2(0, -290));
        words.Style = TextStyles.Title.Sized(TextStyles.CalloutSize) with { OutlineWidth = 6, Wrap = true, Horizontal = HorizontalAlignment.Center };
        words.Text = "You collected them all! The trophy waits in your town.";

        var claim = content.Button("Claim", ButtonColor.Green, Icons.Check).WithClick();
        claim.Owner.Place(Anchor.BottomCentre, new Vector2(620, Controls.ButtonHeight), new Vector2(0, 220));

        var screen = root.Add<SuccessfulSpecialEventScreen>();
        screen.itemType = ScreenType;
        screen.canvas = root.Get<Canvas>();
        screen.claimButton = claim;
        // Only the content is the transition's panel; the dims are outside it.
        root.Add<PopTransition>().panel = content;
        return screen;
    }
}
