using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>A handle that, dragged up or down, moves the lower edge of a panel to the pointer's height on the screen.</summary>
public sealed class AnchorResizeHandle : Component, IDragHandler
{
    /// <summary>The panel to resize.</summary>
    public UiRect? target;

    public void OnDrag(PointerEvent e)
    {
        if (target == null || Screen.Height <= 0)
            return;
        target.AnchorMin = new Vector2(target.AnchorMin.X, e.Position.Y / Screen.Height);
    }
}
