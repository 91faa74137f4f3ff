/*
 * Builds the legacy menu's canvas and registers it under DevCanvas.ResourcePath, doing nothing if
 * that path is already registered. Create hands the DevCanvas component a draggable button and a
 * panel, and gives the panel a top bar, a scrolling list and a resize grip. The templates from
 * LegacyRowTemplates go into the panel's fields, not into its list. The panel starts switched off,
 * which leaves the button showing.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy;
using LegacyPanel = BrindleHollow.Framework.DevMenu.Legacy.DevMenu;

namespace BrindleHollow.Content.DevMenu.Legacy;

/// <summary>
/// The legacy menu's overlay: a round debug button that can be dragged anywhere, and the panel it opens over the top
/// of the screen, with a close button and a grip along its lower edge that resizes it.
/// </summary>
public static class DevCanvasTemplate
{
    private const float BarHeight = 150;
    private const float GripHeight = 70;

    /// <summary>Registers the canvas under the name the legacy menu loads, once.</summary>
    public static void Register()
    {
        if (Resources.Contains(DevCanvas.ResourcePath))
            return;
        Resources.Register(DevCanvas.ResourcePath, Create());
    }

    public static SceneObject Create()
    {
        var root = RowParts.MenuCanvas("Dev Canvas");
        var devCanvas = root.Add<DevCanvas>();

        var button = root.IconButton(Icons.Gear, ButtonColor.Orange, 140, "Debug Button");
        button.Owner.Place(Anchor.TopLeft, new Vector2(140), new Vector2(100, -320));
        devCanvas.buttonDevMenu = button.Owner.Add<DraggableButton>();

        var panelObject = root.Child("Panel");
        var panelRect = panelObject.Fill();
        // Raising the lower anchor to 0.35 leaves the panel the upper 65 % of the canvas. Grip
        // receives this same rect, so dragging the handle resizes the panel itself.
        panelRect.AnchorMin = new Vector2(0, 0.35f);
        var background = panelObject.Add<Image>();
        background.Color = Palette.Backdrop;
        var panel = panelObject.Add<LegacyPanel>();
        panel.menuOpacityImage = background;
        devCanvas.devMenu = panel;

        var bar = panelObject.Child("Bar");
        bar.Place(Anchor.TopCentre, new Vector2(0, BarHeight));
        // Place gives the bar a height and no width; stretching the anchors along the top edge
        // then makes it as wide as the panel at any screen size.
        bar.Rect().AnchorMin = new Vector2(0, 1);
        bar.Rect().AnchorMax = Vector2.One;
        bar.Add<Image>().Color = Palette.Outline;
        var gear = bar.Picture(Icons.Gear, new Vector2(96));
        gear.Rect.Place(Anchor.MiddleLeft, new Vector2(96), new Vector2(80, 0));
        panel.buttonClose = bar.IconButton(Icons.Close, ButtonColor.Red, 116, "Close");
        panel.buttonClose.Owner.Place(Anchor.MiddleRight, new Vector2(116), new Vector2(-78, 0));

        // The scrolling list returns the object that rows are to be added to, and the panel keeps
        // that as their parent.
        panel.widgetsParent = Rows(panelObject);
        Grip(panelObject, panelRect);

        panel.buttonTemplate = LegacyRowTemplates.Button();
        panel.colorTemplate = LegacyRowTemplates.Color();
        panel.inputTemplate = LegacyRowTemplates.Input();
        panel.switchTemplate = LegacyRowTemplates.Switch();
        panel.tumblerTemplate = LegacyRowTemplates.Tumbler();
        panel.separatorTemplate = LegacyRowTemplates.Separator();
        panel.sliderTemplate = LegacyRowTemplates.Slider();
        panel.cameraPresetTemplate = LegacyRowTemplates.CameraTool();
        panel.colorSchemeTemplate = LegacyRowTemplates.ColorSchemes();
        panel.dropdownTemplate = LegacyRowTemplates.Dropdown();
        panel.radioButtonsTemplate = LegacyRowTemplates.RadioButtons();
        panelObject.SetActive(false);
        return root;
    }

    private static SceneObject Rows(SceneObject panel)
    {
        var page = panel.Child("Page");
        // The page stops 70 above the panel's lower edge and 150 below its top, so rows do not run
        // under the grip or the bar. Both insets come from the constants that size those two
        // parts.
        page.Fill(0, GripHeight, 0, BarHeight);
        return RowParts.ScrollingRows(page, 20, 12, 20, 16);
    }

    // The grip is the whole strip under the rows, so that a finger finds it easily; its three bars say what it is.
    private static void Grip(SceneObject panel, UiRect panelRect)
    {
        var grip = panel.Child("Resize Handle");
        var rect = grip.StretchAcrossBottom(GripHeight);
        grip.Add<Image>().Color = Palette.Outline;
        for (var i = 0; i < 3; i++)
        {
            var line = grip.Child("Bar").Add<Image>();
            line.Color = Palette.CreamShade;
            // The bars lie on the strip that carries the handle, so they let input through; a drag
            // begun on a bar still reaches the grip.
            line.CatchesInput = false;
            // The offsets come out as 16, 0 and -16. With bars 8 high that leaves gaps of 8
            // between them, centred on the strip.
            line.Rect.Place(Anchor.Centre, new Vector2(140, 8), new Vector2(0, 16 - 16 * i));
        }
        grip.Add<AnchorResizeHandle>().target = panelRect;
    }
}
