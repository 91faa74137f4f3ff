using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Ui.Flying;

/// <summary>Everything one send needs: the value to split, where the copies live, start and target, template, burst and motion.</summary>
public sealed class FlyingItemSenderConfig
{
    public int ItemValue { get; set; }

    public UiRect? RootTransform { get; set; }

    public Vector3 StartPoint { get; set; }

    public Vector3 TargetPoint { get; set; }

    public Action<FlyingItemInfo>? OnItemFlightCompleted { get; set; }

    public SceneObject? ItemTemplate { get; set; }

    public ParticleSystemWrapper? KillVfxTemplate { get; set; }

    public int KillVfxSkipsBetweenSpawns { get; set; } = 1;

    public FlightAnimationConfig Animation { get; set; } = new();

    /// <summary>What the arrival bursts are grouped under, so that their owner can end them all; none leaves them ungrouped.</summary>
    public object? EffectsId { get; set; }
}
