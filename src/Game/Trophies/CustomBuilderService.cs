using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Sequences;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Game.Trophies;

/// <summary>
/// The game's builder service: its town sits far below the rest of the world, each completed special event raises
/// the level of that event's trophy, and a trophy is revealed in its own slot with a claim and a continue panel.
/// </summary>
public sealed class CustomBuilderService : BuilderService
{
    /// <summary>How far the builder scene is moved from where its template puts it, so that it never shares the view of a level.</summary>
    public static readonly Vector3 BuilderWorldPositionOffset = new(0, -1000, 0);

    /// <summary>The trophy type of each special event.</summary>
    public SerializableDictionary<SpecialEventType, string> trophies = new();

    public SerializableDictionary<SpecialEventType, string> TrophyKeyByEventType => trophies;

    /// <summary>Whether any building is left to buy, in whatever currency.</summary>
    public bool HasNextUnlockItem => UnlockService.GetNextUnlockPrice() != -1;

    /// <summary>Raises the level of the trophy that belongs to <paramref name="specialEventType"/>, up to its cap.</summary>
    public void UnlockSpecialEventTrophy(SpecialEventType specialEventType)
    {
        if (!trophies.TryGetValue(specialEventType, out var trophyType))
            throw new ArgumentException($"Trophy key for special event of type {specialEventType} not found.", nameof(specialEventType));
        TrophiesService.IncrementLevelTrophy(trophyType);
    }

    protected override BuilderController CreateBuilder()
    {
        var instance = base.CreateBuilder();
        instance.Owner.Position += BuilderWorldPositionOffset;
        return instance;
    }

    /// <summary>The game's trophy show: the camera visits the slot, the player claims the trophy, it appears, and the player continues.</summary>
    protected override BuilderSequence CreateShowNewTrophySequence(string trophyType)
    {
        var wasActive = IsBuilderActive();
        ActivateBuilder();
        var location = RequireLocation(BuilderData.Instance.TrophiesLocationId);
        var slots = CustomTrophyRoots.Instance ?? throw new InvalidOperationException("The builder scene has no trophy slots.");

        var sequence = StartTrophyShow(location, wasActive);
        // A trophy without a slot of its own is still claimed, from the view of the trophy location.
        if (slots.GetTrophyRoot(trophyType)?.cameraAnchor is { } slotAnchor)
            sequence.AddStep(new MoveCameraSequenceStep(slotAnchor));
        sequence.AddStep(new ClickToPlaceTrophyPanelSequenceStep(slots, trophyType));
        sequence.AddStep(new CustomPlaceNewTrophySequenceStep(slots, trophyType));
        sequence.AddStep(new ExitTrophyPanelSequenceStep());
        EndInFreeLook(sequence, location);
        return sequence;
    }

    /// <summary>Ends a show or a visit; unlike the kit's, an unlock visit with nothing more to show never turns into decoration free look.</summary>
    protected override void Exit() => Exit(decorationFreeLook: false);
}
