/*
 * Brings the trophy of one slot into view and completes once it has appeared. The constructor
 * looks up the services and the slot's animator, if there is one. Run records the level and then
 * either completes at once or waits for AppearanceExit. Dispose puts an animated trophy into its
 * idle state, whether or not Run came before it.
 */
using System.Numerics;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Sequences;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Game.Trophies;

/// <summary>
/// Reveals the slot's trophy with its appearance and the spawn effect, and records its level as placed; completes
/// when the appearance ends. A show cut short still leaves the trophy shown, though only a run records the level.
/// </summary>
public sealed class CustomPlaceNewTrophySequenceStep : BuilderSequenceStepBase
{
    private readonly TrophiesService trophiesService;
    private readonly BuilderEvents gameEventService;
    private readonly CustomTrophyRoots trophyRoots;
    private readonly string trophyType;
    private readonly TrophyAnimator? newTrophyAnimator;

    public CustomPlaceNewTrophySequenceStep(CustomTrophyRoots trophyRoots, string trophyType)
    {
        var service = BuilderService.Service ?? throw new InvalidOperationException("No builder service is registered.");
        trophiesService = service.TrophiesService;
        gameEventService = service.Events;
        this.trophyRoots = trophyRoots;
        this.trophyType = trophyType;
        newTrophyAnimator = trophyRoots.GetTrophyRoot(trophyType)?.trophyObject?.Get<TrophyAnimator>();
    }

    public override void Run()
    {
        trophiesService.EqualizeLevelTrophy(trophyType);
        if (newTrophyAnimator == null)
        {
            // Without an animator no AppearanceExit will come, so the step must complete inside
            // Run or the show would wait forever.
            trophyRoots.ShowTrophy(trophyType);
            gameEventService.AppearTrophy();
            trophyRoots.PlaySpawnVfx(trophyType);
            FireCompletedEvent();
            return;
        }
        var trophy = newTrophyAnimator.Owner;
        trophy.SetActive(true);
        trophyRoots.ShowTrophy(trophyType);
        trophy.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        trophy.LocalScale = Vector3.One;
        // Subscribed before the animation is started, so that even an appearance that ends
        // immediately is heard.
        newTrophyAnimator.AppearanceExit += OnAppearanceExit;
        newTrophyAnimator.RunAppearanceToIdle();
        gameEventService.AppearTrophy();
        trophyRoots.PlaySpawnVfx(trophyType);
    }

    public override void Dispose()
    {
        if (newTrophyAnimator == null)
            return;
        // Keeps a disposed step from reporting completion later; removing a handler that is
        // already gone, or was never added, does nothing.
        newTrophyAnimator.AppearanceExit -= OnAppearanceExit;
        newTrophyAnimator.Owner.SetActive(true);
        trophyRoots.ShowTrophy(trophyType);
        newTrophyAnimator.RunIdle();
    }

    private void OnAppearanceExit(TrophyAnimator sender)
    {
        // One run completes the step once, even if the animator raises the event again.
        sender.AppearanceExit -= OnAppearanceExit;
        FireCompletedEvent();
    }
}
