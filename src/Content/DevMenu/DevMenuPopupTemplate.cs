/*
 * Builds the message box under a given root and returns its Popup, wired to the message label, the
 * switch and the OK button. A dark sheet fills the root, and the panel on it stacks its rows in a
 * column. The box is left hidden with an empty message, so whoever uses it sets the text and then
 * activates it.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;
using Popup = BrindleHollow.Framework.DevMenu.Popup;

namespace BrindleHollow.Content.DevMenu;

/// <summary>The menu's message box: a cream panel with the message, a "do not show again" switch and an OK button.</summary>
public static class DevMenuPopupTemplate
{
    public static Popup Create(SceneObject root)
    {
        var popup = root.Child("Popup");
        popup.Fill();
        // The sheet covers the whole root, dimming what lies behind the panel.
        popup.Add<Image>().Color = Color.Black.WithAlpha(0.6f);
        var panel = popup.Child("Panel");
        panel.Place(Anchor.Centre, new Vector2(900, 620));
        var art = panel.Add<Image>();
        art.VectorSprite = Art.Panel;
        art.Type = ImageType.Sliced;
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(50, 50, 60, 50);
        column.Spacing = 24;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        var message = panel.Words("");
        // Holds room for several lines, so that a short message does not pull the rows below it
        // upwards.
        message.Owner.Get<LayoutElement>()!.MinHeight = 220;

        var tumblerRow = panel.Line("Do not show");
        var tumblerLabel = tumblerRow.Words("");
        var knob = tumblerRow.Child("Switch");
        knob.Add<LayoutElement>().PreferredWidth = 150;
        knob.Size(new Vector2(150, 86));
        // Both pictures are placed on the same spot, and the view gets them as separate objects so
        // that it can show one in place of the other.
        var off = knob.Picture(Art.SwitchOff, new Vector2(150, 86));
        var on = knob.Picture(Art.SwitchOn, new Vector2(150, 86));
        on.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        off.Rect.Place(Anchor.Centre, new Vector2(150, 86));
        // The transparent image covers the whole switch and is the button's target, so the tap
        // area stays the same whichever picture is showing.
        var hit = knob.Add<Image>();
        hit.Color = Color.Clear;
        var switchButton = knob.Add<Button>();
        switchButton.TargetGraphic = hit;
        var tumbler = tumblerRow.Add<TumblerView>();
        tumbler.label = tumblerLabel;
        tumbler.onIndicator = on.Owner;
        tumbler.offIndicator = off.Owner;
        tumbler.button = switchButton;

        var ok = panel.Button("OK");
        var view = popup.Add<Popup>();
        view.text = message;
        view.dontShowTumbler = tumbler;
        view.closeButton = ok;
        // Hides the sheet and the panel together, as both hang under this node.
        popup.SetActive(false);
        return view;
    }
}
