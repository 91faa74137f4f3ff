using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>Loads the announce preview and writes the event's goal into it.</summary>
public sealed class SpecialEventInfoLoader : SpecialEventPreviewLoader
{
    protected override void OnPreviewCreated(SceneObject preview)
    {
        var info = preview.Get<SpecialEventInfo>() ?? throw new ArgumentException("Invalid preview type.");
        info.Initialize(Settings!.TotalItemsCount, Settings.CanShowAnimation);
    }
}
