using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.SpecialEvent;
using DataSettings = BrindleHollow.Game.Screens.SpecialEvents.Data.SpecialEventCounterSettings;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>
/// The event counters: a cream bar with the event's trophy cup and a hollow for each item to collect, which fills
/// with the item's picture. The large one of the menus also tells the time left on a ring and opens the event's
/// popup when tapped; the small one of a level only pops in when an item is on its way.
/// </summary>
public static class SpecialEventCounterTemplate
{
    public static readonly Vector2 LargeSize = new(980, 250);
    /// <summary>Slim enough to sit in the level's top band, under the score bar, so that it never lies over the stage.</summary>
    public static readonly Vector2 SmallSize = new(760, 90);

    private static readonly VectorSprite SlotArt = new("art/ui/event_slot.svg");
    private static readonly VectorSprite TrophyArt = new("art/stages/shared/events/cup.svg");

    /// <summary>The menus' counter, with the time left.</summary>
    public static SpecialEventTimeCounter CreateTimed()
    {
        var root = Bar("Event Counter", LargeSize);
        var counter = root.Add<SpecialEventTimeCounter>();
        Fill(counter, root, cupSize: 190, slotSize: 64, slotsRect: (240, 24, 30, 118));

        var timer = root.Child("Timer");
        timer.Place(Anchor.BottomLeft, new Vector2(380, 96), new Vector2(240, 22));
        timer.Sliced(Art.Well).CatchesInput = false;
        var ring = EventTimer.ClockRing(timer, 84, 60);
        var label = timer.Child("Time").Add<Label>();
        label.Rect.Fill(104, 4, 16, 0);
        // Just above the counter size: the event's count is the counter's main word, on a small plate.
        label.Style = TextStyles.Counter with { Size = 58, MaxSize = 58, MinSize = 30, FitToBox = true };
        counter.timerImage = ring;
        counter.timerTextLabel = label;

        var tap = root.Add<Button>();
        tap.TargetGraphic = root.Get<Image>();
        tap.PressedColor = Palette.PressedTint;
        tap.WithClick();
        counter.counterButton = tap;
        return counter;
    }

    /// <summary>A level's counter, which shows only while an item flies to it.</summary>
    public static BaseSpecialEventCounter CreateSmall()
    {
        var root = Bar("Small Event Counter", SmallSize);
        var counter = root.Add<BaseSpecialEventCounter>();
        Fill(counter, root, cupSize: 90, slotSize: 54, slotsRect: (124, 18, 24, 18));
        return counter;
    }

    /// <summary>The slot of each event: a hollow that shows the item faintly and fills with its picture.</summary>
    public static DataSettings Slots(float size)
    {
        var settings = new DataSettings();
        foreach (var type in EventArt.Types)
            settings.counterInfoByEventType.Add(type, Slot(type, size));
        settings.defaultCounterInfo = Slot(SpecialEventType.Clover, size);
        return settings;
    }

    private static SpecialEventCounterItem Slot(SpecialEventType type, float size)
    {
        var slot = new SceneObject("Slot " + type);
        var rect = slot.Add<UiRect>();
        rect.SizeDelta = new Vector2(size);
        var layout = slot.Add<LayoutElement>();
        layout.PreferredWidth = size;
        layout.PreferredHeight = size;
        var hollow = slot.Add<Image>();
        hollow.VectorSprite = SlotArt;
        hollow.CatchesInput = false;
        var ghost = slot.Picture(EventArt.Picture(type), new Vector2(size * 0.62f));
        ghost.Rect.Place(Anchor.Centre, new Vector2(size * 0.62f));
        ghost.Color = new Color(0.45f, 0.32f, 0.24f, 0.35f);
        var full = slot.Picture(EventArt.Picture(type), new Vector2(size * 0.9f));
        full.Rect.Place(Anchor.Centre, new Vector2(size * 0.9f));
        full.Owner.Add<PopOnEnable>();
        full.Owner.SetActive(false);
        var item = slot.Add<SpecialEventCounterItem>();
        item.rootTransform = rect;
        item.fullImageRoot = full.Owner;
        return item;
    }

    private static SceneObject Bar(string name, Vector2 size)
    {
        var root = new SceneObject(name);
        root.Add<UiRect>().Place(Anchor.Centre, size);
        root.Add<CanvasGroup>();
        root.Sliced(Art.Panel);
        return root;
    }

    // The cup on the left, its own animator cheering at the goal, and the slots' row in the given insets.
    private static void Fill(BaseSpecialEventCounter counter, SceneObject root, float cupSize, float slotSize, (float Left, float Top, float Right, float Bottom) slotsRect)
    {
        var cupHolder = root.Child("Cup");
        cupHolder.Place(Anchor.MiddleLeft, new Vector2(cupSize), new Vector2(24, 6));
        var rays = cupHolder.Picture(Art.Sunburst, new Vector2(cupSize * 1.3f));
        rays.Rect.Place(Anchor.Centre, new Vector2(cupSize * 1.3f));
        rays.Color = new Color(1, 1, 1, 0.6f);
        rays.Owner.Add<Spin>().degreesPerSecond = 12;
        var cup = cupHolder.Child("Trophy");
        cup.Place(Anchor.Centre, new Vector2(cupSize * 0.8f));
        var picture = cup.Add<Image>();
        picture.VectorSprite = TrophyArt;
        picture.PreserveAspect = true;
        picture.CatchesInput = false;
        var cupAnimator = cup.Add<Animator>();
        cupAnimator.Controller = CounterMotion.Cup();

        var row = root.Child("Items");
        row.Fill(slotsRect.Left, slotsRect.Bottom, slotsRect.Right, slotsRect.Top);
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        var animator = root.Add<Animator>();
        animator.Controller = CounterMotion.Counter();
        counter.animator = animator;
        counter.cupAnimator = cupAnimator;
        counter.itemsRoot = row;
        counter.counterSettings = Slots(slotSize);
    }
}
