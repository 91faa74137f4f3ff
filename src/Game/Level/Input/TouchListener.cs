/*
 * Listens to the touch service between Initialize and Deinitialize and sends each touch through
 * Tap. Tap casts a ray from the camera's depth into the stage, gathers the items it meets and
 * hands them to the stage controller as a click or a miss. The hit buffer and the item list are
 * shared by all taps, so their contents last until the next one.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Touch;

namespace BrindleHollow.Game.Level.Input;

/// <summary>
/// Turns every touch that begins into a tap on the stage: the items under the finger at the nearest depth, highest
/// sorting order first, or a miss when the finger hit none.
/// </summary>
public sealed class TouchListener : Component
{
    /// <summary>
    /// Size of the hit buffer; colliders beyond this number are not considered for a tap.
    /// </summary>
    public const int MaxHits = 10;
    public const float MaxDistance = 20;

    public int clickLayerMask = Physics2D.AllLayers;

    [NotCopied]
    private readonly RaycastHit2D[] currentHits = new RaycastHit2D[MaxHits];

    [NotCopied]
    private readonly List<InteractableItem> items = new(MaxHits);

    [NotCopied]
    private Camera? camera;

    [NotCopied]
    private StageController? stageController;

    [NotCopied]
    private bool subscribed;

    public void Initialize(StageController controller, Camera? levelCamera)
    {
        stageController = controller;
        camera = levelCamera;
        // A repeated call swaps the stage and the camera but must not subscribe twice, or one
        // touch would count as two taps.
        if (subscribed)
            return;
        TouchService.OnTouchBegan += OnTouchBegan;
        subscribed = true;
    }

    public void Deinitialize()
    {
        if (subscribed)
            TouchService.OnTouchBegan -= OnTouchBegan;
        subscribed = false;
    }

    /// <summary>Handles a tap at the screen point, as a touch that begins there would.</summary>
    public void Tap(Vector2 screenPoint)
    {
        if (camera == null || stageController == null)
            return;
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var z0 = camera.Owner.Position.Z;
        var clickData = new ClickData(new Vector3(world.X, world.Y, 0), screenPoint);
        // Runs straight along Z from the camera's depth: with the camera at z -10 and a reach of
        // 20, it ends at z 10.
        var ray = new Ray(new Vector3(world.X, world.Y, z0), Vector3.UnitZ);
        var count = Physics2D.Raycast(ray, currentHits, MaxDistance, clickLayerMask);
        items.Clear();
        if (count > 0)
        {
            var nearest = currentHits[0].Distance;
            // Relies on hits sorted by distance. Distances 5, 5 and 7 give the first two; entries
            // from count on are left over from earlier taps.
            for (var i = 0; i < count && currentHits[i].Distance <= nearest; i++)
            {
                if (currentHits[i].Collider.Get<InteractableItem>() is { } item)
                    items.Add(item);
            }
        }
        // Also covers hits on colliders that carry no item.
        if (items.Count == 0)
        {
            stageController.MissClick(clickData);
            return;
        }
        // The sort is not stable, so items with equal sorting order come in no guaranteed order.
        items.Sort(ByOrderDescending);
        stageController.ClickItems(items, clickData);
    }

    private static int ByOrderDescending(InteractableItem a, InteractableItem b) => Order(b).CompareTo(Order(a));

    private static int Order(InteractableItem item) => item.SpriteRenderer?.SortingOrder ?? 0;

    private void OnTouchBegan(int fingerId, TouchInfo touch) => Tap(touch.Last.position);
}
