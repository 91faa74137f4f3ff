/*
 * Flies one batch of item copies from a start point to a target. The constructor creates every
 * copy at once, invisible at zero scale, with its share of the value and its right to burst.
 * SendItems then puts one sequence per copy on a shared timeline, and each copy ends in Arrive,
 * which reports it, destroys it and may spawn a burst. Dispose stops the timeline and sends the
 * remaining copies through Arrive too, so each share is reported whether or not the flight
 * finishes.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Ui.Flying;

/// <summary>
/// One send: copies of the item spawned around the start, scaled in one after another, flown to the target while
/// turning and scaling, and removed on arrival. The value is split into equal shares with the remainder on the last.
/// </summary>
public sealed class FlyingItemSender : IDisposable
{
    private readonly FlyingItemSenderConfig config;
    private readonly List<FlyingItemInfo> sentItems = [];
    private bool isAlreadySent;

    public FlyingItemSender(FlyingItemSenderConfig config)
    {
        this.config = config;
        var count = config.Animation.ItemsCount;
        // The split below divides by count - 1, so a single item would divide by zero.
        if (count < 2)
            throw new InvalidOperationException($"A flight sends at least 2 items, not {count}.");
        if (config.KillVfxSkipsBetweenSpawns < 1)
            throw new InvalidOperationException($"A flight bursts at most on every item, not every {config.KillVfxSkipsBetweenSpawns}.");
        // Integer division fixes the share of all copies but the last. A value of 10 over 4 items
        // gives 10 / 3 = 3 to the first three and 10 - 9 = 1 to the last; a value of 2 gives 0, 0,
        // 0 and 2.
        var price = config.ItemValue / (count - 1);
        for (var i = 0; i < count - 1; i++)
            CreateItem(price, i != count - 2 && i % config.KillVfxSkipsBetweenSpawns == 0);
        CreateItem(config.ItemValue - (count - 1) * price, true);
    }

    public IReadOnlyList<FlyingItemInfo> SentItems => sentItems;

    /// <summary>Seconds from the start of the send to the last arrival; known once sending has begun.</summary>
    public float TotalAnimationDuration { get; private set; }

    /// <summary>Runs the flight once; a second call answers false at once and sends nothing.</summary>
    public void SendItems(Action<bool>? onSendingCompleted)
    {
        if (isAlreadySent)
        {
            onSendingCompleted?.Invoke(false);
            return;
        }
        isAlreadySent = true;
        var animation = config.Animation;
        var timeline = Tween.NewSequence();
        for (var k = 0; k < sentItems.Count; k++)
            timeline.Insert(k * animation.DelayBetweenSpawns, ItemFlight(sentItems[k]));
        // The id is what lets Dispose find and kill the timeline.
        timeline.SetDelay(animation.StartDelay).SetId(this).OnComplete(() => onSendingCompleted?.Invoke(true)).Play();
        TotalAnimationDuration = animation.StartDelay + timeline.AsTween.Duration();
    }

    /// <summary>Stops the flight; every item still on its way arrives at once.</summary>
    public void Dispose()
    {
        // The timeline is killed first so that it cannot go on moving copies that Arrive is about
        // to destroy.
        Tween.Kill(this);
        foreach (var item in sentItems)
        {
            if (!item.isCompleted)
                Arrive(item);
        }
        // Leaves nothing for a second Dispose to visit.
        sentItems.Clear();
    }

    private void CreateItem(int price, bool canSpawnKillVfx)
    {
        var template = config.ItemTemplate ?? throw new InvalidOperationException("A flight needs an item template.");
        var copy = ObjectCreator.CreateObject(template, config.RootTransform?.Owner, shouldUsePool: false, shouldResetTransform: true)!;
        if (copy.Get<UiRect>() is not { } rect)
        {
            copy.DestroyNow();
            throw new ArgumentException("Source object is not UI object.");
        }
        // The copy is put on the start point first, and the random offset is then added to its
        // anchored position. Distance is drawn evenly from the radius, so copies gather more
        // densely near the centre.
        copy.Position = config.StartPoint;
        var random = (copy.Loop ?? GameLoop.Running).Random;
        var angle = random.Range(0, MathF.Tau);
        var distance = random.Range(0, config.Animation.SpawnRadius);
        rect.AnchoredPosition += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        copy.LocalScale = Vector3.Zero;
        sentItems.Add(new FlyingItemInfo(rect, price, canSpawnKillVfx));
    }

    private Sequence ItemFlight(FlyingItemInfo item)
    {
        var animation = config.Animation;
        var obj = item.objectTransform.Owner;
        // Rounds the flight to whole turns so that it ends upright: 0.6 seconds at 0.25 per turn
        // is 2.4, so 2 turns. At least one turn is made, even when a turn takes longer than the
        // flight.
        var turns = animation.FlightRotationTurnDuration > 0
            ? Math.Max(1, (int)Math.Round(animation.FlightDuration / animation.FlightRotationTurnDuration, MidpointRounding.ToEven))
            : 1;
        // The angle is tweened as a number of degrees because 0 and 360 are the same rotation, so
        // tweening between the two rotations would show no movement.
        var angle = 0f;
        var turn = Tween.To(() => angle, value =>
            {
                angle = value;
                obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180);
            }, 360, Math.Max(0, animation.FlightRotationTurnDuration))
            .SetEase(animation.FlightRotationCurve.Evaluate)
            .SetLoops(turns);
        // The copy first grows in place; the move, the turn and the second scaling then run
        // together.
        return Tween.NewSequence()
            .Append(obj.ScaleTo(animation.TargetStartScale, animation.StartScaleDuration).SetEase(animation.StartScaleCurve.Evaluate))
            .Append(obj.MoveTo(config.TargetPoint, animation.FlightDuration).SetEase(animation.FlightMoveCurve.Evaluate))
            .Join(turn)
            .Join(obj.ScaleTo(animation.TargetFlightScale, animation.FlightDuration).SetEase(animation.FlightScaleCurve.Evaluate))
            .OnComplete(() => Arrive(item));
    }

    private void Arrive(FlyingItemInfo item)
    {
        if (item.isCompleted)
            return;
        // The callback runs while the copy still exists and isCompleted is still false, so it can
        // read the copy's position.
        config.OnItemFlightCompleted?.Invoke(item);
        item.isCompleted = true;
        var obj = item.objectTransform.Owner;
        // Position and parent are read before the copy is destroyed, because the burst takes the
        // copy's place under the same parent.
        var lastPosition = obj.Position;
        var parent = obj.Parent;
        obj.Destroy();
        if (!item.canSpawnKillVfx || config.KillVfxTemplate == null || parent == null)
            return;
        if (CachedServices.ParticleSystemsManager?.Spawn(config.KillVfxTemplate, parent, null, false) is not { } effect)
            return;
        if (config.EffectsId != null)
            effect.SetId(config.EffectsId);
        effect.Owner.Position = lastPosition;
    }
}
