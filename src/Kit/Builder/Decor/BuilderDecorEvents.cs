namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>
/// The message board of the decorations: the list of known decorations, the request to show their list, and a
/// piece that opened. Handlers run in the order they were added, on the caller's thread.
/// </summary>
public sealed class BuilderDecorEvents
{
    public event Action<IReadOnlyList<DecorObject>>? OnUpdateDecorObjects;

    public void UpdateDecorObjects(IReadOnlyList<DecorObject> objects) => OnUpdateDecorObjects?.Invoke(objects);

    public event Action? DecorScrollRequest;

    public void RequestDecorScroll() => DecorScrollRequest?.Invoke();

    public event Action<DecorObject>? ItemOpened;

    public void OpenItem(DecorObject decorObject) => ItemOpened?.Invoke(decorObject);

    public event Action<RewardedVideoSucceededInfo>? RewardedVideoSucceeded;

    public void SucceedRewardedVideo(RewardedVideoSucceededInfo info) => RewardedVideoSucceeded?.Invoke(info);

    /// <summary>A piece opened, with the ad placement it was watched for (none for a free opening).</summary>
    public sealed class RewardedVideoSucceededInfo
    {
        public string? adPlacement;
        public string rewardName = "";
    }
}
