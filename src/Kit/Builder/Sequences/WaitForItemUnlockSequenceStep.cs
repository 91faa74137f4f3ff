/*
 * Listens for an unlock only from its run until the first one arrives or the step is disposed, and
 * ignores which item it was.
 */
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>Completes when the player next takes a variant of any building.</summary>
public sealed class WaitForItemUnlockSequenceStep : BuilderSequenceStepBase
{
    private static BuilderEvents Events => BuilderService.RequiredService.Events;

    public override void Run() => Events.ItemUnlocked += OnItemUnlocked;

    public override void Dispose() => Events.ItemUnlocked -= OnItemUnlocked;

    private void OnItemUnlocked(BuilderEvents.ItemUnlockInfo info)
    {
        // Detached first, so a later unlock cannot complete the step twice.
        Events.ItemUnlocked -= OnItemUnlocked;
        FireCompletedEvent();
    }
}
