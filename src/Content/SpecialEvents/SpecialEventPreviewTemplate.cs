/*
 * Builds a detached scene tree for an event type: a fixed-size root holding rays and the event's
 * picture, both made by Item. CreateInfo adds a goal label and an animator whose clips, from
 * Entrance, address those two parts by object name. CreateFail tints the rays, tilts the picture
 * and adds a counter pill, with no animator. Labels get only a style here; their format strings go
 * to the info component on the root.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using SpecialEventType = BrindleHollow.Game.Services.SpecialEvent.SpecialEventType;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>
/// The pictures that the event popups load: the announce preview, where the event's item springs up over turning
/// rays above its goal, and the preview of an event that ran out, where the item lies tipped beside the count reached.
/// </summary>
public static class SpecialEventPreviewTemplate
{
    public static readonly Vector2 Size = new(760, 520);

    /// <summary>
    /// Size equals MaxSize, so fitting only shrinks: a long goal goes down from 62 towards 36
    /// instead of wrapping.
    /// </summary>
    private static readonly TextStyle Goal = TextStyles.Body with
    {
        Font = Font.Bold,
        // Between the callout and the amount, so the event's goal fits one line of the preview.
        Size = 62,
        MaxSize = 62,
        MinSize = 36,
        Horizontal = HorizontalAlignment.Center,
        Wrap = false,
        FitToBox = true,
    };

    public static SceneObject CreateInfo(SpecialEventType type)
    {
        var root = Root("Announce Preview " + type);
        var (rays, picture) = Item(root, type, 330, new Vector2(0, 70));
        var label = root.Child("Goal").Add<Label>();
        label.Rect.Place(Anchor.BottomCentre, new Vector2(740, 100), new Vector2(0, 10));
        label.Style = Goal;

        var animator = root.Add<Animator>();
        animator.Controller = Entrance(picture.Owner.Name, rays.Owner.Name);
        var info = root.Add<SpecialEventInfo>();
        info.targetCountLabel = label;
        // Joined rather than interpolated, so {0} survives as the slot for the count.
        info.targetCountLabelFormat = "Collect {0} " + EventArt.Items(type) + "!";
        info.animator = animator;
        return root;
    }

    public static SceneObject CreateFail(SpecialEventType type)
    {
        var root = Root("Fail Preview " + type);
        var (rays, picture) = Item(root, type, 280, new Vector2(0, 90));
        rays.Color = Palette.Haze;
        // The angle is in radians, about 17 degrees clockwise, whereas the clips in Entrance turn
        // by degrees.
        picture.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f);

        var pill = root.Child("Progress");
        pill.Place(Anchor.BottomCentre, new Vector2(360, 120), new Vector2(0, 20));
        pill.Sliced(Art.Well).CatchesInput = false;
        var icon = pill.Picture(EventArt.Picture(type), new Vector2(96));
        icon.Rect.Place(Anchor.MiddleLeft, new Vector2(96), new Vector2(18, 0));
        var label = pill.Child("Count").Add<Label>();
        // The icon ends at 18 + 96 = 114, so a left inset of 120 keeps the count clear of it.
        label.Rect.Fill(120, 6, 24, 0);
        label.Style = TextStyles.Counter.Sized(TextStyles.AmountSize);

        var info = root.Add<SpecialEventFailInfo>();
        info.progressLabel = label;
        info.progressLabelFormat = "{0}/{1}";
        return root;
    }

    private static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        root.Add<UiRect>().Place(Anchor.Centre, Size);
        return root;
    }

    private static (Image Rays, Image Picture) Item(SceneObject root, SpecialEventType type, float size, Vector2 place)
    {
        // Rays are 1.7 times the picture, 561 across for a size of 330, and share its centre, so
        // they show all round it.
        var rays = root.Picture(Art.Sunburst, new Vector2(size * 1.7f));
        rays.Rect.Place(Anchor.Centre, new Vector2(size * 1.7f), place);
        rays.Owner.Add<Spin>().degreesPerSecond = 16;
        // Picture names an object after its art file; fixed names replace that, and CreateInfo
        // must read them afterwards for its clips.
        rays.Owner.Name = "Rays";
        var picture = root.Picture(EventArt.Picture(type), new Vector2(size));
        picture.Rect.Place(Anchor.Centre, new Vector2(size), place);
        picture.Owner.Name = "Item";
        return (rays, picture);
    }

    // The item springs up with a turn while the rays open behind it; "skip" goes straight to the resting pose.
    private static AnimatorController Entrance(string item, string rays)
    {
        var c = new AnimatorController();
        c.Trigger("skip");
        // The item stays at zero scale until 0.35 s, just after the rays start opening at 0.3,
        // then overshoots to 1.2 and settles. Both parts end in the pose Idle begins with, so the
        // change shows no jump.
        c.State("Enter", new Clip("preview enter", 0.9f)
            .Scale(item, Curves.Keys((0, 0), (0.35f, 0), (0.6f, 1.2f), (0.75f, 0.94f), (0.9f, 1)))
            .Rotation(item, null, null, Curves.Keys((0, -30), (0.35f, -30), (0.7f, 6), (0.9f, 0)))
            .Scale(rays, Curves.Keys((0, 0), (0.3f, 0), (0.7f, 1))));
        // Idle also holds the rays at 1, because "skip" can leave Enter before they are fully open
        // at 0.7 s.
        c.State("Idle", new Clip("preview idle", 2.4f, loop: true)
            .Scale(item, Curves.Keys((0, 1), (1.2f, 1.05f), (2.4f, 1)))
            .Rotation(item, null, null, Curves.Keys((0, 0), (0.6f, 3), (1.8f, -3), (2.4f, 0)))
            .Scale(rays, Curve.Constant(1)), loop: true);
        c.DefaultState = "Enter";
        c.From("Enter").To("Idle").AfterExit();
        c.From("Enter").To("Idle").OnTrigger("skip");
        return c;
    }
}
