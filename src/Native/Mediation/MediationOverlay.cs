using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Mediation;

/// <summary>
/// Draws the placeholder ads above the game: one full-screen card at a time, which takes all input and stops the
/// game's time while it is up, and the banner strip, which leaves the game running. Requests come from any thread
/// and take effect at the start of the next frame. Native popups and toasts stay above the card.
/// </summary>
public sealed class MediationOverlay : IDrawable, IDisposable
{
    private readonly OverlayQueue requests;
    private readonly AdBanner banner = new();
    private Action<AdResult>? cardClosed;
    private float scaleBeforeCard = 1;
    private readonly ButtonTouch touches = new();
    private volatile bool cardRequested;

    public MediationOverlay(GameLoop loop) => requests = new OverlayQueue(loop, this, OnFrame);

    /// <summary>The full-screen card on screen, or none. Read on the main thread.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>The banner strip when it is on screen, or none. Read on the main thread.</summary>
    public AdBanner? Banner => banner.IsShowing ? banner : null;

    /// <summary>True from the moment a card is asked for until it has closed.</summary>
    public bool IsCardRequested => cardRequested;

    /// <summary>Whether the banner stands at the top of the screen rather than at the bottom.</summary>
    public bool BannerAtTop
    {
        get => banner.AtTop;
        set => requests.Enqueue(() => banner.AtTop = value);
    }

    public int Layer => 0;

    // Above the game and its own overlays, below the native popups and toasts.
    public int SortingLayer => int.MaxValue;

    public int SortingOrder => int.MaxValue - 1;

    public Vector3 SortPosition => Vector3.Zero;

    public bool IsVisible => Card != null || banner.IsShowing;

    public bool IsScreenSpace => true;

    /// <summary>Puts <paramref name="card"/> on screen at the next frame, then calls <paramref name="shown"/>; <paramref name="closed"/> gets how it closed.</summary>
    public void Present(AdCard card, Action shown, Action<AdResult> closed)
    {
        cardRequested = true;
        requests.Enqueue(() =>
        {
            Card = card;
            cardClosed = closed;
            touches.Forget();
            scaleBeforeCard = requests.Loop.Time.Scale;
            requests.Loop.Time.Scale = 0;
            requests.Loop.Input.Claim(this);
            shown();
        });
    }

    public void ShowBanner(Action shown) => requests.Enqueue(() =>
    {
        banner.Show();
        shown();
    });

    public void HideBanner() => requests.Enqueue(banner.Hide);

    private void OnFrame(float step)
    {
        banner.Age += step;
        if (Card == null)
            return;
        Card.Advance(step);
        // A native popup above the card takes the input while it is up.
        if (!requests.Loop.Input.IsClaimedByOther(this))
            HandleInput(Card);
    }

    private void HandleInput(AdCard card)
    {
        card.Layout();
        foreach (var touch in requests.Loop.Input.Touches)
        {
            if (touches.Follow(touch, card, out var clicked, out var followed) != TouchStep.Lifted)
                continue;
            // A finger that went down before the card came up does not close it.
            if (followed && card.CloseResult(clicked != null) is { } closing)
            {
                Close(closing);
                return;
            }
        }
    }

    private void Close(AdResult result)
    {
        var closed = cardClosed;
        Card = null;
        cardClosed = null;
        touches.Forget();
        requests.Loop.Input.ReleaseClaim(this);
        // Someone who set another pace while the card was up keeps it.
        if (requests.Loop.Time.Scale == 0)
            requests.Loop.Time.Scale = scaleBeforeCard;
        cardRequested = false;
        closed?.Invoke(result);
    }

    public void Draw(DrawContext context)
    {
        if (banner.IsShowing)
            banner.Draw(context);
        Card?.Draw(context);
    }

    public void Dispose()
    {
        requests.Dispose();
        if (Card == null)
            return;
        requests.Loop.Input.ReleaseClaim(this);
        if (requests.Loop.Time.Scale == 0)
            requests.Loop.Time.Scale = scaleBeforeCard;
    }
}
