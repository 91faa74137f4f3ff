using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// Carries the palette's wash from the level's backdrop onto the picture behind the stage once the stage is built,
/// so that the room itself takes the tint while the items, drawn on top, keep their own colours.
/// </summary>
public sealed class StageWash : Component
{
    public SpriteRenderer? backdrop;
    public SceneObject? stageRoot;

    private ICommonLevelEvents? events;

    protected override void OnEnabled()
    {
        events = LevelEventServices.CommonEvents;
        if (events != null)
            events.OnLevelCreated += Wash;
    }

    protected override void OnDisabled()
    {
        if (events != null)
            events.OnLevelCreated -= Wash;
        events = null;
    }

    private void Wash()
    {
        if (backdrop == null || stageRoot == null)
            return;
        foreach (var stage in stageRoot.Children)
        {
            if (stage.Find("Background")?.Get<SpriteRenderer>() is { } picture)
                picture.Material = backdrop.Material;
        }
    }
}
