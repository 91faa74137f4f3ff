using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.SceneUtilities;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// Carries the palette's wash from the level's backdrop onto the picture behind the stage once the stage is built,
/// so that the room itself takes the tint while the items, drawn on top, keep their own colours. Then it wakes the
/// level's background colour listener over the backdrop and the room, so that a colour chosen in the developer
/// menu takes the wash's place from then on.
/// </summary>
public sealed class StageWash : Component
{
    public SpriteRenderer? backdrop;
    public SceneObject? stageRoot;

    /// <summary>Disabled until the level is built: the palette and the wash would otherwise cover its colour.</summary>
    public BackgroundColorChangeListener? backgroundColor;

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
        List<RendererPropertiesChanger> coloured = [Tint(backdrop)];
        foreach (var stage in stageRoot.Children)
        {
            if (stage.Find("Background")?.Get<SpriteRenderer>() is { } picture)
            {
                picture.Material = backdrop.Material;
                coloured.Add(Tint(picture));
            }
        }
        if (backgroundColor?.colorChanger is not { } changer)
            return;
        changer.rendererTargets = coloured;
        backgroundColor.Enabled = false;
        backgroundColor.Enabled = true;
    }

    private static RendererPropertiesChanger Tint(SpriteRenderer renderer) => new() { renderer = renderer, propertyToChange = Material.MainColor };
}
