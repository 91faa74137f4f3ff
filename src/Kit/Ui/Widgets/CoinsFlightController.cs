using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>A burst of coins that scatter around a start point and then gather into a target.</summary>
public sealed class CoinsFlightController : Component
{
    /// <summary>Where the coins fly to; they are made under it.</summary>
    public SceneObject? targetRoot;
    public SceneObject? coinTemplate;

    /// <summary>The easing of the scatter.</summary>
    public Curve? flightOutCure;
    public float flightOutTime;

    /// <summary>The easing of the gathering flight.</summary>
    public Curve? flightCurve;
    public float flightTime;
    public float scaleTime;
    public int flyingCoinsCount = 5;
    public float movementRandomSide;

    private readonly List<SceneObject> coins = [];

    /// <summary>The length of one burst from its start to the last coin's arrival.</summary>
    public float AnimationTime => flightOutTime + flightTime;

    /// <summary>Sends the coins from <paramref name="startTransform"/>; <paramref name="onFinished"/> runs once they are gone.</summary>
    public void ProcessCoinsAnimation(SceneObject startTransform, Action? onFinished)
    {
        if (targetRoot == null || coinTemplate == null)
            throw new InvalidOperationException("The coins flight needs a target and a coin template.");
        var sequence = Tween.NewSequence().SetTarget(this);
        for (var i = 0; i < flyingCoinsCount; i++)
        {
            var coin = coinTemplate.Clone(targetRoot);
            coin.Name = "Coin" + i.ToString(CultureInfo.InvariantCulture);
            coin.SetActive(true);
            var start = targetRoot.InverseTransformPoint(startTransform.Position) with { Z = 0 };
            UiPlacement.PlaceAt(coin, targetRoot.TransformPoint(start));
            coin.LocalScale = Vector3.Zero;
            coins.Add(coin);

            var random = Random;
            var offset = new Vector3(random.Range(-movementRandomSide, movementRandomSide), random.Range(-movementRandomSide, movementRandomSide), 0);
            sequence.Insert(0, coin.ScaleTo(1f, scaleTime));
            sequence.Insert(0, Eased(UiPlacement.MoveTo(coin, targetRoot.TransformPoint(start + offset), flightOutTime), flightOutCure));
            sequence.Insert(flightOutTime, Eased(UiPlacement.MoveTo(coin, targetRoot.Position, flightTime), flightCurve));
        }
        sequence.OnComplete(() =>
        {
            foreach (var coin in coins)
                coin.Destroy();
            coins.Clear();
            onFinished?.Invoke();
        });
    }

    // Leaving the screen finishes every flight at once, so that the coins go and the callers hear the end.
    protected override void OnDisabled() => Tween.Kill(this, complete: true);

    private static Tween Eased(Tween tween, Curve? curve) => curve == null ? tween : tween.SetEase(curve.Evaluate);
}
