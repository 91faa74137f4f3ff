using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.DevMenu.Legacy;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>Builds the legacy menu with its colour-scheme editor when the sample starts.</summary>
internal sealed class ColorSchemeTestMain : Component
{
    private TestCanvas? content;

    protected override void OnStarted()
    {
        content = new TestCanvas();
        DevMenuManager.Initialize(content);
    }

    protected override void OnDestroyed() => content?.Dispose();
}
