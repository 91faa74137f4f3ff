using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Kit.Builder.Sequences;

/// <summary>
/// Puts the trophy of a type's new level in its slot and plays its appearance; completes when the appearance ends.
/// A show cut short still leaves the new trophy in its slot, though only a run records the level as placed.
/// </summary>
public sealed class PlaceNewTrophySequenceStep : BuilderSequenceStepBase
{
    private readonly TrophyRoots trophyRoots;
    private readonly string trophyType;
    private readonly SceneObject? trophy;
    private readonly TrophyAnimator? animator;

    public PlaceNewTrophySequenceStep(TrophyRoots trophyRoots, string trophyType)
    {
        this.trophyRoots = trophyRoots;
        this.trophyType = trophyType;
        var service = BuilderService.RequiredService;
        var trophies = service.TrophiesService;
        var template = trophies.GetTemplateTrophy(trophyType, trophies.GetLevelTrophy(trophyType));
        if (template == null)
            return;
        trophy = template.Clone(service.Settings?.Root);
        animator = trophy.Add<TrophyAnimator>();
        trophy.SetActive(false);
    }

    public override void Run()
    {
        BuilderService.RequiredService.TrophiesService.EqualizeLevelTrophy(trophyType);
        if (trophy == null || animator == null)
        {
            FireCompletedEvent();
            return;
        }
        trophy.SetActive(true);
        trophyRoots.ReplaceTrophy(trophyType, trophy);
        trophy.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        trophy.LocalScale = Vector3.One;
        animator.AppearanceExit += OnAppearanceExit;
        animator.RunAppearanceToIdle();
        BuilderService.RequiredService.Events.AppearTrophy();
        trophyRoots.PlaySpawnVfx(trophyType);
    }

    public override void Dispose()
    {
        if (trophy == null || animator == null || !SceneObject.Exists(trophy))
            return;
        animator.AppearanceExit -= OnAppearanceExit;
        trophy.SetActive(true);
        trophyRoots.ReplaceTrophy(trophyType, trophy);
        animator.RunIdle();
    }

    private void OnAppearanceExit(TrophyAnimator sender)
    {
        sender.AppearanceExit -= OnAppearanceExit;
        FireCompletedEvent();
    }
}
