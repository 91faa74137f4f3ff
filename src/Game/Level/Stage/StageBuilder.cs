/*
 * Works in two phases on the same parsed data: Validate checks it, and Build creates the scene
 * objects once the art is loaded. Build repeats none of the checks and looks up names, event
 * places and sizes directly, so it must only be given data that passed Validate. Pictures links
 * the two, as it is the list both for the file check and for the art to load. Positions and sizes
 * in the data are stage pixels, converted to world units by the factor from UnitsPerPixel.
 * TapShape derives each item's touch outline from the drawn pixels of its sprite.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// Turns a stage file into a stage: the background, every findable item with its tap shape, the event items and
/// the scenery over them, under one root that carries the stage's controller, item lists and tap listener.
/// </summary>
public static class StageBuilder
{
    /// <summary>Half the height of the world that a stage fills.</summary>
    public const float HalfHeight = 12.75f;

    public const int MinimumItems = 14;
    public const string EventArtFolder = "art/stages/shared/events/";
    public const string FingerPicture = "art/level/finger.svg";
    public const string BubblePicture = "art/level/bubble.svg";

    /// <summary>
    /// The sorting orders form bands: items count up from 10, scenery from 200, and the tutorial
    /// uses 400 to 402. Event items take 10 plus the item count, so the bands stay apart only with
    /// fewer than 190 items and at most 200 scenery entries.
    /// </summary>
    private const int ItemsOrder = 10;
    private const int SceneryOrder = 200;
    private const int TutorialOrder = 400;

    // Tap shapes reach this share of the picture's own size, and at least this many stage pixels, past what is drawn.
    private const float TapMarginShare = 0.08f;
    private const float TapMarginPixels = 6;
    /// <summary>
    /// Cells along each side of the sampling grid; both ends are sampled, which makes 21 by 21, or
    /// 441, samples for each sprite.
    /// </summary>
    private const int TapGrid = 20;
    /// <summary>
    /// A sample whose alpha is below this counts as not drawn, which keeps faint edges and soft
    /// shadows from widening the tap shape.
    /// </summary>
    private const byte OpaqueAlpha = 40;

    /// <summary>Checks the file's content; a fault throws <see cref="StageDataException"/> naming the file.</summary>
    public static void Validate(StageData data, string file)
    {
        // Fail throws, so the first fault found ends the check and later checks may rely on the
        // earlier ones.
        void Fail(string fault) => throw new StageDataException(file, fault);

        if (string.IsNullOrWhiteSpace(data.background))
            Fail("\"background\" is missing.");
        // The list pattern accepts exactly two elements, both above zero, and so rejects null as
        // well. The height is later a divisor in UnitsPerPixel.
        if (data.size is not [> 0, > 0])
            Fail("\"size\" must be two positive numbers, the width and the height.");
        if (data.items.Count < MinimumItems)
            Fail($"it has {data.items.Count} findable items; a stage needs at least {MinimumItems}.");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.items.Count; i++)
        {
            var item = data.items[i];
            if (string.IsNullOrWhiteSpace(item.name))
                Fail($"item {i} has no \"name\".");
            if (string.IsNullOrWhiteSpace(item.picture))
                Fail($"item \"{item.name}\" has no \"picture\".");
            // Names are compared by exact case, as in Build's dictionary, where a duplicate would
            // throw on Add.
            if (!names.Add(item.name!))
                Fail($"the item name \"{item.name}\" is used twice.");
        }
        foreach (var type in EventTypes)
        {
            // Build indexes the event places by these type names, so each listed type needs an
            // entry.
            if (!data.eventItems.ContainsKey(type.ToString()))
                Fail($"\"eventItems\" has no place for the {type} item.");
        }
        foreach (var key in data.eventItems.Keys)
        {
            // TryParse also accepts numeric text, including numbers that no member has; IsDefined
            // rejects those.
            if (!Enum.TryParse<SpecialEventType>(key, out var type) || type == SpecialEventType.None || !Enum.IsDefined(type))
                Fail($"\"eventItems\" names \"{key}\", which is no event.");
        }
        var fixedOnce = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < data.subStages.Count; i++)
        {
            foreach (var name in data.subStages[i])
            {
                if (!names.Contains(name))
                    Fail($"sub-stage {i} asks for \"{name}\", which is no item of the stage.");
                // One set spans the whole loop, so a name repeated within a single sub-stage is
                // refused just like one shared by two.
                if (!fixedOnce.Add(name))
                    Fail($"\"{name}\" is asked for by more than one sub-stage.");
            }
        }
        // This check comes last because Pictures reads the background and the item pictures
        // without null checks, relying on the checks above.
        foreach (var picture in Pictures(data))
        {
            if (Resources.FindFile(picture) == null)
                Fail($"the picture \"{picture}\" is not found.");
        }
    }

    /// <summary>Every picture the stage draws.</summary>
    public static IEnumerable<string> Pictures(StageData data)
    {
        // Results are produced lazily and may repeat when items share a picture; StageArt removes
        // the duplicates before loading.
        yield return data.background!;
        foreach (var item in data.items)
            yield return item.picture!;
        foreach (var scenery in data.foreground)
        {
            if (scenery.picture != null)
                yield return scenery.picture;
        }
        foreach (var type in EventTypes)
            yield return EventPicture(type);
        yield return FingerPicture;
        yield return BubblePicture;
    }

    /// <summary>
    /// Clover, for example, gives art/stages/shared/events/clover.svg.
    /// </summary>
    public static string EventPicture(SpecialEventType type) => EventArtFolder + type.ToString().ToLowerInvariant() + ".svg";

    /// <summary>
    /// Extending this list makes Validate demand a place for the new type in each stage file and a
    /// picture under the event folder.
    /// </summary>
    public static IReadOnlyList<SpecialEventType> EventTypes { get; } = [SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star];

    /// <summary>World units for each pixel of the stage.</summary>
    public static float UnitsPerPixel(StageData data) => 2 * HalfHeight / data.size![1];

    /// <summary>Builds the stage under <paramref name="parent"/> from loaded art; the art stays owned by the caller.</summary>
    public static SceneObject Build(StageData data, StageArt art, string name, SceneObject parent)
    {
        // The stage's height fills 25.5 world units whatever its pixel count: a height of 2550
        // pixels gives 0.01 units for each pixel.
        var unit = UnitsPerPixel(data);
        var root = new SceneObject(name);
        root.SetParent(parent, false);

        var background = Picture(root, "Background", data.background!, art);
        background.Owner.LocalPosition = Vector3.Zero;
        background.SortingOrder = 0;

        var container = root.Add<StageItemsContainer>();
        var byName = new Dictionary<string, InteractableItem>(StringComparer.Ordinal);
        var itemsRoot = new SceneObject("Items");
        itemsRoot.SetParent(root, false);
        for (var i = 0; i < data.items.Count; i++)
        {
            var placement = data.items[i];
            // The order rises with the index, so where items overlap, the later one in the file is
            // drawn on top.
            var item = Item<InteractableItem>(itemsRoot, placement, placement.picture!, art, data, unit, ItemsOrder + i);
            byName.Add(placement.name!, item);
        }
        foreach (var type in EventTypes)
        {
            var placement = data.eventItems[type.ToString()];
            // Item needs a name for the scene object, so an event place without one takes its
            // type's name. This writes into the data passed in.
            placement.name ??= type.ToString();
            // The picture follows from the event type, not from the placement. The event items
            // share one order, just above the last ordinary item.
            var item = Item<InteractableEventItem>(itemsRoot, placement, EventPicture(type), art, data, unit, ItemsOrder + data.items.Count);
            item.eventItemType = type;
            container.eventItemsConfig.Add(item);
        }
        // Items named by a sub-stage are fixed to it and the others form the random pool: 14 items
        // with two sub-stages of three names each leave 8 random ones.
        var fixedItems = new HashSet<string>(data.subStages.SelectMany(s => s), StringComparer.Ordinal);
        foreach (var list in data.subStages)
            container.subStagesConfig.Add(new StageItemsContainer.SubStage { subStageItems = [.. list.Select(n => byName[n])] });
        foreach (var placement in data.items)
        {
            if (!fixedItems.Contains(placement.name!))
                container.randomItemsConfig.Add(byName[placement.name!]);
        }

        for (var i = 0; i < data.foreground.Count; i++)
        {
            var placement = data.foreground[i];
            if (placement.picture == null)
                continue;
            var scenery = Picture(root, "Scenery " + Path.GetFileNameWithoutExtension(placement.picture), placement.picture, art);
            Place(scenery.Owner, placement, data, unit);
            // The index also counts skipped entries without a picture, so the order follows the
            // position in the file and may have gaps.
            scenery.SortingOrder = SceneryOrder + i;
        }

        var vfx = new SceneObject("Effects");
        vfx.SetParent(root, false);
        var controller = root.Add<StageController>();
        controller.vfxRoot = vfx;
        // The controller reaches its parts through these fields, and they must be set before the
        // caller initializes it.
        controller.stageItemsContainer = container;
        controller.touchListener = root.Add<TouchListener>();
        controller.tutorialController = Tutorial(root, container, art, data, unit);
        return root;
    }

    private static TutorialController Tutorial(SceneObject root, StageItemsContainer container, StageArt art, StageData data, float unit)
    {
        var presenter = root.Add<TutorialPresenter>();
        var finger = new SceneObject("Finger");
        finger.SetParent(root, false);
        var hand = Picture(finger, "Hand", FingerPicture, art);
        hand.SortingOrder = TutorialOrder + 1;
        // The fingertip, near the top of the picture, rests on the point shown.
        hand.Owner.LocalPosition = new Vector3(6 * unit, -71 * unit, 0);
        // The presenter gets the empty parent, not the hand, so moving the pointer keeps the
        // hand's offset from the fingertip.
        presenter.fingerPointer = finger;

        var bubble = Picture(root, "Bubble", BubblePicture, art);
        bubble.SortingOrder = TutorialOrder;
        // The bubble's centre lies 260 stage pixels below the top edge: with a height of 2550 and
        // 0.01 units for each pixel, y is (1275 - 260) * 0.01 = 10.15.
        bubble.Owner.LocalPosition = new Vector3(0, (data.size![1] / 2 - 260) * unit, 0);
        var words = new SceneObject("Words");
        words.SetParent(bubble.Owner, false);
        words.LocalPosition = new Vector3(0, 12 * unit, 0);
        var text = words.Add<WorldText>();
        // The box and the font sizes are given in stage pixels and scaled by the unit, so the text
        // keeps its proportion to the bubble at any stage resolution.
        text.Size = new Vector2(360 * unit, 110 * unit);
        text.Style = new TextStyle { Font = Font.Bold, Size = 40 * unit, MinSize = 20 * unit, MaxSize = 44 * unit, FitToBox = true, FaceColor = TutorialInk };
        text.SortingOrder = TutorialOrder + 2;
        presenter.cloudText = bubble.Owner;
        presenter.bubbleText = text;

        var tutorial = root.Add<TutorialController>();
        tutorial.stageItemsContainer = container;
        tutorial.tutorialPresenter = presenter;
        return tutorial;
    }

    private static Color TutorialInk => new(0.29f, 0.18f, 0.13f);

    private static SpriteRenderer Picture(SceneObject parent, string name, string picture, StageArt art)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.SetParent(parent, false);
        var renderer = sceneObject.Add<SpriteRenderer>();
        // The sprite is null when the picture did not load, and the renderer is returned all the
        // same.
        renderer.Sprite = art.SpriteOf(picture);
        return renderer;
    }

    private static void Place(SceneObject sceneObject, StageData.Placement placement, StageData data, float unit)
    {
        // Stage pixels start at the top left with y downwards, while the world has its origin at
        // the centre and y upwards. On a 1000 by 2550 stage at 0.01 units for each pixel, the
        // point (750, 275) becomes (2.5, 10).
        sceneObject.LocalPosition = new Vector3((placement.x - data.size![0] / 2) * unit, (data.size[1] / 2 - placement.y) * unit, 0);
        sceneObject.LocalScale = new Vector3(placement.scale);
        // The file's degrees turn clockwise, so the angle is negated for a rotation about the z
        // axis.
        sceneObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -placement.rotation * MathF.PI / 180);
    }

    private static T Item<T>(SceneObject parent, StageData.Placement placement, string picture, StageArt art, StageData data, float unit, int order)
        where T : InteractableItem, new()
    {
        var renderer = Picture(parent, placement.name!, picture, art);
        renderer.SortingOrder = order;
        Place(renderer.Owner, placement, data, unit);
        var item = renderer.Owner.Add<T>();
        item.spriteRenderer = renderer;
        item.uiIcon = renderer.Sprite;
        var shape = renderer.Owner.Add<PolygonCollider2D>();
        // Without a sprite there is nothing to outline, and the collider keeps its initial points.
        if (renderer.Sprite is { } sprite)
            shape.Points = TapShape(sprite, unit);
        item.collider2D = shape;
        return item;
    }

    /// <summary>The outline around the drawn part of a sprite, pushed out a little, in its object's space.</summary>
    public static Vector2[] TapShape(Sprite sprite, float unitsPerPixel)
    {
        var size = sprite.Size;
        var points = new List<Vector2>();
        for (var row = 0; row <= TapGrid; row++)
        {
            for (var column = 0; column <= TapGrid; column++)
            {
                // Sample positions are fractions of the sprite from 0 to 1; the division is done
                // in float because integer division would give 0 for all but the last step.
                var at = new Vector2(column / (float)TapGrid, row / (float)TapGrid);
                if (sprite.AlphaAt(at) < OpaqueAlpha)
                    continue;
                // Subtracting the pivot puts the point in the object's local space, where the
                // collider expects it, so the object's scale and rotation apply to it later.
                points.Add((at - sprite.Pivot) * size);
            }
        }
        // Fewer than three samples cannot enclose an area, so a tiny or nearly transparent drawing
        // gets the sprite's full rectangle, without a margin.
        if (points.Count < 3)
            return [-size / 2, new(size.X / 2, -size.Y / 2), size / 2, new(-size.X / 2, size.Y / 2)];
        var hull = ConvexHull(points);
        var centre = hull.Aggregate(Vector2.Zero, (sum, p) => sum + p) / hull.Count;
        // For a sprite of 2 by 1 units at 0.01 units for each pixel, the share gives 0.16 and the
        // pixel minimum 0.06, so 0.16 is used. The grid cell below adds 2 / 20 = 0.1, for 0.26 in
        // total.
        var margin = MathF.Max(TapMarginShare * MathF.Max(size.X, size.Y), TapMarginPixels * unitsPerPixel);
        // The grid samples miss up to one cell of the drawing's edge, so that cell is added to the margin.
        margin += MathF.Max(size.X, size.Y) / TapGrid;
        // Each corner moves straight away from the mean of the corners. The tiny offset avoids
        // normalizing a zero vector when a corner coincides with that mean.
        return [.. hull.Select(p => p + Vector2.Normalize(p - centre + new Vector2(1e-6f)) * margin)];
    }

    private static List<Vector2> ConvexHull(List<Vector2> points)
    {
        // The chains below need the points ordered by x and then y. The sort happens in place and
        // reorders the caller's list.
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        // Positive when the path o, a, b turns left, zero when the three points lie on one line.
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        // The first pass builds the lower chain from left to right, the second the upper chain
        // from right to left, which together run counter-clockwise.
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var i = 0; i < points.Count; i++)
            {
                var p = pass == 0 ? points[i] : points[points.Count - 1 - i];
                // Removes corners that turn right or lie on a straight line: of (0,0), (1,0),
                // (2,0) the middle one goes. Counting from start keeps the second pass from
                // removing points of the first chain.
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // Each chain ends on the point where the other begins, so its last point is dropped to
            // avoid a duplicate corner. A unit square comes out as (0,0), (1,0), (1,1), (0,1).
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }
}
