using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>A building of the town: one scene object per variant, the camera's pose for it, and its construction site.</summary>
public class ItemGroup : Component
{
    public string itemId = "";
    public List<ItemGroupVariant> variants = [];
    public SceneObject? cameraAnchor;

    /// <summary>Objects shown only while some variant of the building is.</summary>
    public List<SceneObject> availableWhenVisibleRoots = [];
    public ItemGroupZeroBuilding? zeroBuilding;
    private BuilderEvents? events;

    public string ItemId => itemId;

    public SceneObject CameraAnchor => cameraAnchor ?? Owner;

    protected override void OnCreated()
    {
        foreach (var variant in variants)
            variant.sceneObject?.SetActive(false);
        SetAvailableWhenVisibleRootsActive(false);
        zeroBuilding?.SetState(ItemGroupZeroBuilding.State.Visible, null);
    }

    protected override void OnEnabled()
    {
        events = BuilderService.Service?.Events;
        if (events != null)
            events.ItemVariantPreviewed += BuilderEvents_OnItemVariantPreviewed;
    }

    protected override void OnDisabled()
    {
        if (events != null)
            events.ItemVariantPreviewed -= BuilderEvents_OnItemVariantPreviewed;
        events = null;
    }

    protected override void OnDestroyed() => Tween.Kill(variants);

    public int GetCount() => variants.Count;

    /// <summary>A variant whose object's name ends in "_ads" is taken for a rewarded video; the others for hammers.</summary>
    public ItemUnlockType GetUnlockType(int index) =>
        variants[index].sceneObject is { } obj && obj.Name.EndsWith("_ads", StringComparison.OrdinalIgnoreCase)
            ? ItemUnlockType.RewardedVideo
            : ItemUnlockType.Hammers;

    /// <summary>Shows the owned variant at once, or the construction site when no variant has that id.</summary>
    public void TryShowVariantImmediately(string variantId)
    {
        foreach (var variant in variants)
        {
            if (variant.variantId != variantId)
                continue;
            variant.sceneObject?.SetActive(true);
            SetAvailableWhenVisibleRootsActive(true);
            zeroBuilding?.SetState(ItemGroupZeroBuilding.State.Invisible, null);
            return;
        }
        zeroBuilding?.SetState(ItemGroupZeroBuilding.State.Visible, null);
    }

    /// <summary>Plays the construction site's destruction and calls back at its end; at once without a site.</summary>
    public void PlayZeroBuildingDestroying(Action? onFinish)
    {
        if (zeroBuilding != null)
        {
            zeroBuilding.PlayDestroying(onFinish);
            return;
        }
        onFinish?.Invoke();
    }

    protected virtual void BuilderEvents_OnItemVariantPreviewed(BuilderEvents.ItemVariantPreviewInfo variantPreviewInfo)
    {
        if (variantPreviewInfo.itemId != itemId)
            return;
        SetAvailableWhenVisibleRootsActive(true);
        Tween.Kill(variants);
        foreach (var variant in variants)
        {
            if (variant.sceneObject is not { } obj)
                continue;
            obj.LocalScale = Vector3.One;
            obj.SetActive(false);
        }
        var shown = variants.Single(v => v.variantId == variantPreviewInfo.variantId).sceneObject;
        if (shown == null)
            return;
        shown.SetActive(true);
        shown.LocalScale = new Vector3(1, 0, 1);
        shown.ScaleTo(Vector3.One, 0.3f).SetId(variants);
    }

    protected virtual void SetAvailableWhenVisibleRootsActive(bool isActive)
    {
        foreach (var root in availableWhenVisibleRoots)
            root.SetActive(isActive);
    }
}
