using System.Numerics;

namespace BrindleHollow.Game.Services.Touch;

/// <summary>Where one finger has been since it went down, oldest first; never empty.</summary>
public sealed class TouchInfo
{
    public readonly List<FingerPositionInfo> fingerPositionsInfo;

    public TouchInfo(Vector2 startPosition, float time) => fingerPositionsInfo = [new FingerPositionInfo(startPosition, time)];

    public IReadOnlyList<FingerPositionInfo> FingerPositionsInfo => fingerPositionsInfo;

    /// <summary>The latest record.</summary>
    public FingerPositionInfo Last => fingerPositionsInfo[^1];

    /// <summary>A finger's position in screen pixels and the game time, in seconds, when it was there.</summary>
    public sealed class FingerPositionInfo(Vector2 position, float time)
    {
        public readonly Vector2 position = position;
        public readonly float time = time;
    }
}
