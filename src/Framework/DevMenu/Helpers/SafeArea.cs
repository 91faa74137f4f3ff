/*
 * Fits a panel's anchors to the safe area at creation, then compares the area on every frame and
 * rewrites the anchors only when it differs from the last one applied.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Helpers;

/// <summary>Anchors the menu's panel to the screen's safe area, again whenever the safe area changes.</summary>
public sealed class SafeArea : Component
{
    public UiRect? Panel;
    public Rect LastSafeArea;

    protected override void OnCreated()
    {
        Panel = Get<UiRect>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var safe = Screen.SafeArea;
        if (safe == LastSafeArea || Panel == null)
            return;
        LastSafeArea = safe;
        var screen = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        // Anchors are fractions of the screen: a lower edge 120 up a height of 2400 gives 0.05.
        Panel.AnchorMin = safe.Min / screen;
        Panel.AnchorMax = (safe.Min + safe.Size) / screen;
    }
}
