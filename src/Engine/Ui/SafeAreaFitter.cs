using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Anchors its object's rectangle to the part of the screen that nothing of the system covers, so that a panel
/// under a full-screen canvas keeps clear of notches and bars; it follows the safe area as it changes.
/// </summary>
public sealed class SafeAreaFitter : Component
{
    private Rect applied = new(-1, -1, -1, -1);

    /// <summary>The safe area last applied, in screen pixels.</summary>
    public Rect LastSafeArea => applied;

    protected internal override void OnCreated() => Refresh();

    protected internal override void OnFrame() => Refresh();

    private void Refresh()
    {
        var safe = Screen.SafeArea;
        if (safe == applied)
            return;
        applied = safe;
        var screen = new Vector2(Screen.Width, Screen.Height);
        var rect = Owner.GetOrAdd<UiRect>();
        rect.AnchorMin = safe.Min / screen;
        rect.AnchorMax = safe.Max / screen;
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
