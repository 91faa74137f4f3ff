using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>
/// The soft-currency counter: its number, a bounce when the number changes, and a burst of coins that fly from a
/// point on the screen into its icon.
/// </summary>
public class MoneyWidget : Component
{
    public Label? moneyText;
    public SceneObject? bounceRoot;

    /// <summary>Where the coins fly to, and what they look like.</summary>
    public Image? currencyIcon;
    public UiSoundPlayer? flightSoundPlayer;
    public SceneObject? visualMoneyTemplate;

    /// <summary>The number of coins when the caller gives none.</summary>
    public int visualMoneyCount;
    public float appearDuration = 0.5f;
    public float flightDuration = 0.5f;
    public float radiusAppearMoney = 0.65f;

    private readonly List<SceneObject> flyingCoins = [];
    private Sequence bounceTween;
    private Sequence flightMoneySequence;

    public event Action? OnFlightStart;

    public event Action? OnFlightEnd;

    /// <summary>The number shown; a label that is not a number reads 0.</summary>
    public virtual int MoneyCount
    {
        get => moneyText != null && int.TryParse(moneyText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        set
        {
            if (moneyText != null)
                moneyText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public virtual void Initialize(int count) => MoneyCount = count;

    /// <summary>Shows <paramref name="value"/> and bounces, unless a bounce is running already.</summary>
    public virtual void SetValueWithBounce(int value)
    {
        MoneyCount = value;
        if (bounceRoot == null || bounceTween.IsActive)
            return;
        bounceTween = Tween.NewSequence()
            .SetTarget(this)
            .Append(bounceRoot.ScaleTo(1.1f, 0.09f).SetEase(Ease.Linear))
            .Append(bounceRoot.ScaleTo(1f, 0.09f).SetEase(Ease.Linear));
    }

    /// <summary>
    /// Sends coins from <paramref name="appearRoot"/> into the icon: <paramref name="count"/> of them, or
    /// <see cref="visualMoneyCount"/> when it is not positive. A flight still under way is dropped with its coins,
    /// and its end is never raised.
    /// </summary>
    public virtual void CreateVisualMoney(SceneObject appearRoot, int count)
    {
        StopFlight();
        var sequence = Tween.NewSequence().SetTarget(this).AppendCallback(() => OnFlightStart?.Invoke());
        var coins = count > 0 ? count : visualMoneyCount;
        var origin = appearRoot.Position;
        var target = currencyIcon?.Owner.Position ?? Owner.Position;
        for (var i = 0; i < coins && visualMoneyTemplate != null; i++)
            sequence.Insert(0, Fly(MakeCoin(origin), origin, target));
        sequence.InsertCallback(appearDuration, () => flightSoundPlayer?.Play());
        flightMoneySequence = sequence.OnComplete(() =>
        {
            flyingCoins.Clear();
            OnFlightEnd?.Invoke();
        });
    }

    protected override void OnDestroyed()
    {
        bounceTween.AsTween.Kill();
        StopFlight();
    }

    private SceneObject MakeCoin(Vector3 origin)
    {
        var coin = visualMoneyTemplate!.Clone(Owner);
        coin.SetActive(true);
        if (coin.Get<Image>() is { } image && currencyIcon != null)
        {
            if (currencyIcon.VectorSprite is { } vector)
                image.VectorSprite = vector;
            else
                image.Sprite = currencyIcon.Sprite;
            image.Rect.SizeDelta = currencyIcon.Rect.Size;
        }
        UiPlacement.PlaceAt(coin, origin);
        coin.LocalScale = Vector3.Zero;
        flyingCoins.Add(coin);
        return coin;
    }

    private Sequence Fly(SceneObject coin, Vector3 origin, Vector3 target)
    {
        var burst = origin + Random.InsideUnitSphere() * radiusAppearMoney;
        return Tween.NewSequence()
            .SetTarget(coin)
            .Append(coin.ScaleTo(1f, appearDuration).SetEase(Ease.OutQuart))
            .Join(UiPlacement.MoveTo(coin, burst, appearDuration).SetEase(Ease.OutQuart))
            .Append(UiPlacement.MoveTo(coin, target, flightDuration).SetEase(Ease.OutQuart))
            .AppendCallback(() =>
            {
                flyingCoins.Remove(coin);
                coin.Destroy();
            });
    }

    private void StopFlight()
    {
        flightMoneySequence.AsTween.Kill();
        foreach (var coin in flyingCoins)
            coin.Destroy();
        flyingCoins.Clear();
    }
}
