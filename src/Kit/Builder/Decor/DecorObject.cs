using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>A decoration of a location, made of pieces the player opens one at a time; locked while its location is closed.</summary>
public class DecorObject : Component
{
    public Sprite? icon;
    private List<DecorItem>? decorItems;

    public Sprite? Icon => icon;

    /// <summary>The pieces on this object and below it, inactive ones included, taken on first use.</summary>
    public IReadOnlyList<DecorItem> DecorItems => decorItems ??= Owner.FindAllInChildren<DecorItem>(includeInactive: true);

    public DecorObjectStatus Status { get; private set; }

    public string LocationId { get; private set; } = "";

    public int ItemCount => DecorItems.Count;

    public int ItemCompletedCount
    {
        get
        {
            var service = Service.DecorService;
            var count = 0;
            foreach (var item in DecorItems)
            {
                if (service.IsItemCompleted(LocationId, item))
                    count++;
            }
            return count;
        }
    }

    /// <summary>The free-look target on the decoration's own object, which the camera zooms to when a piece opens.</summary>
    public BuilderFreeLookTarget? Target => Get<BuilderFreeLookTarget>();

    private static IBuilderService Service =>
        BuilderService.Service ?? throw new InvalidOperationException("Decorations need a registered builder service.");

    /// <summary>Binds the decoration to its location and shows each piece that is already open.</summary>
    public void Initialize(string locationId)
    {
        LocationId = locationId;
        UpdateStatus();
        var service = Service.DecorService;
        foreach (var item in DecorItems)
            item.SetActive(service.IsItemCompleted(locationId, item));
    }

    /// <summary>
    /// Opens the first piece not open yet, stores it and lets it appear, then tells the decoration hub; a decoration
    /// with every piece open does nothing. <paramref name="placement"/> is the ad watched for it, none when free.
    /// </summary>
    public void OpenItem(string? placement)
    {
        var service = Service;
        DecorItem? next = null;
        foreach (var item in DecorItems)
        {
            if (service.DecorService.IsItemCompleted(LocationId, item))
                continue;
            next = item;
            break;
        }
        if (next == null)
            return;
        if (service.Settings is { } settings)
            Services.SoundManager?.Play(settings.DecorUnlockSoundKey);
        service.DecorService.UnlockItem(LocationId, next);
        next.Open();
        UpdateStatus();
        service.DecorEvents.OpenItem(this);
        service.DecorEvents.SucceedRewardedVideo(new BuilderDecorEvents.RewardedVideoSucceededInfo { adPlacement = placement, rewardName = next.GetName() });
    }

    public void UpdateStatus()
    {
        if (!Service.UnlockService.IsLocationUnlocked(LocationId))
        {
            Status = DecorObjectStatus.Locked;
            return;
        }
        Status = ItemCompletedCount == ItemCount ? DecorObjectStatus.Complete : DecorObjectStatus.Incomplete;
    }
}
