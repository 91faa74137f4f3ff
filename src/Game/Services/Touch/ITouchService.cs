using System.Numerics;

namespace BrindleHollow.Game.Services.Touch;

/// <summary>Tracks the fingers that are down on the screen and announces each one's start, moves and end.</summary>
public interface ITouchService
{
    event Action OnTouchesLocked;

    event Action OnTouchesUnlocked;

    /// <summary>A flag for listeners; touches are tracked and announced whether locked or not.</summary>
    bool IsTouchesLocked { get; }

    /// <summary>A finger went down at <paramref name="position"/>, in screen pixels.</summary>
    void TouchBegan(int fingerId, Vector2 position);

    void TouchMoved(int fingerId, Vector2 position);

    void TouchEnded(int fingerId);
}
