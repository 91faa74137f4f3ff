using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Tabs;

/// <summary>One page of the menu; its container holds the page's rows.</summary>
public sealed class TabPanel : Component
{
    public SceneObject? container;

    public SceneObject Container => container ?? Owner;
}
