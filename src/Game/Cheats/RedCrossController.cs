using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Services.Touch;

namespace BrindleHollow.Game.Cheats;

/// <summary>
/// A marker that shows where a finger is while it touches, for video capture; switched on and off from the
/// video-capture tab. The cross sits at the same fraction of this rectangle as the finger of the screen, anchored
/// at the rectangle's lower left.
/// </summary>
public sealed class RedCrossController : Component
{
    public UiRect? redCross;

    private Vector2 fingerPosition;
    private bool following;

    protected override void OnEnabled()
    {
        UaTab.OnRedCrossEnabled += OnRedCrossEnabled;
        Hide();
    }

    protected override void OnDisabled()
    {
        UaTab.OnRedCrossEnabled -= OnRedCrossEnabled;
        Follow(false);
        Hide();
    }

    protected override void OnFrame()
    {
        if (redCross == null || Get<UiRect>() is not { } area)
            return;
        var size = area.Size;
        redCross.AnchoredPosition = new Vector2(fingerPosition.X / Screen.Width * size.X, fingerPosition.Y / Screen.Height * size.Y);
    }

    private void OnRedCrossEnabled(bool enabled)
    {
        Follow(enabled);
        Hide();
    }

    private void Follow(bool follow)
    {
        if (follow == following)
            return;
        following = follow;
        if (follow)
        {
            TouchService.OnTouchBegan += OnTouchBegan;
            TouchService.OnTouchMove += OnTouchMove;
            TouchService.OnTouchEnded += OnTouchEnded;
            return;
        }
        TouchService.OnTouchBegan -= OnTouchBegan;
        TouchService.OnTouchMove -= OnTouchMove;
        TouchService.OnTouchEnded -= OnTouchEnded;
    }

    private void OnTouchBegan(int fingerId, TouchInfo info)
    {
        fingerPosition = info.Last.position;
        redCross?.Owner.SetActive(true);
    }

    private void OnTouchMove(int fingerId, TouchInfo info) => fingerPosition = info.Last.position;

    private void OnTouchEnded(int fingerId, TouchInfo info)
    {
        fingerPosition = info.Last.position;
        Hide();
    }

    private void Hide() => redCross?.Owner.SetActive(false);
}
