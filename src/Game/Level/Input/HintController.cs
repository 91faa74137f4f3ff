using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Input;

/// <summary>Asks for a hint every few seconds in which a sub-stage runs without a find and without a hint in use.</summary>
public sealed class HintController : IDisposable
{
    /// <summary>Seconds of real time between hint requests.</summary>
    public const float HintRate = 5.0f;

    private readonly ICommonLevelEvents? events;

    public HintController()
    {
        events = LevelEventServices.CommonEvents;
        if (events == null)
            return;
        events.OnItemCollected += OnItemCollected;
        events.OnItemSetFinished += OnItemSetFinished;
        events.OnSubStageCreated += OnSubStageCreated;
    }

    /// <summary>Turns the hint on and shows it on each item; an empty list changes nothing.</summary>
    public void UseHint(IReadOnlyList<InteractableItem> items)
    {
        if (items.Count == 0)
            return;
        CachedServices.PlayerPrefs?.Boosters.ActivateBooster(BoosterType.Hint);
        foreach (var item in items)
            item.ShowHint();
    }

    public void Dispose()
    {
        Tween.Kill(this);
        if (events == null)
            return;
        events.OnItemCollected -= OnItemCollected;
        events.OnItemSetFinished -= OnItemSetFinished;
        events.OnSubStageCreated -= OnSubStageCreated;
    }

    // Real time, so that hints keep their pace while the game is slowed.
    private void Restart()
    {
        Tween.Kill(this);
        if (CachedServices.PlayerPrefs?.Boosters.IsHintBoosterActivated ?? false)
            return;
        Tween.DelayedCall(HintRate, Fire).SetId(this);
    }

    private void Fire()
    {
        events?.NeedHint();
        Restart();
    }

    private void OnSubStageCreated(int index) => Restart();

    private void OnItemCollected(InteractableItem item, ClickData clickData) => Restart();

    private void OnItemSetFinished(int index)
    {
        if (CachedServices.PlayerPrefs?.Boosters is { } boosters)
            boosters.IsHintBoosterActivated = false;
        Tween.Kill(this);
    }
}
