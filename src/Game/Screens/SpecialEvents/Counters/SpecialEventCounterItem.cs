using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>One slot of an event counter: empty, or filled once its item has been collected.</summary>
public sealed class SpecialEventCounterItem : Component
{
    public UiRect? rootTransform;
    public SceneObject? fullImageRoot;
    public ParticleSystemWrapper? collectedItemEffect;

    public UiRect? RootTransform => rootTransform;

    public bool IsFilled => fullImageRoot?.ActiveSelf ?? false;

    public void Show() => fullImageRoot?.SetActive(true);

    public void Hide() => fullImageRoot?.SetActive(false);

    /// <summary>Bursts the slot's effect over it; nothing waits for the effect to end.</summary>
    public void PlayEffect()
    {
        if (collectedItemEffect == null)
            return;
        CachedServices.ParticleSystemsManager?.Spawn(collectedItemEffect, rootTransform?.Owner ?? Owner, null, isImportant: false);
    }
}
