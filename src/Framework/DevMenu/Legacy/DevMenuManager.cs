using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>Builds the legacy menu on its canvas from a content object's descriptions.</summary>
public static class DevMenuManager
{
    /// <summary>
    /// Builds one row for every description of <paramref name="baseDevContent"/>, in order, on the living canvas
    /// or a new one. A description of a kind the menu cannot show stops the build; the rows before it stay.
    /// </summary>
    public static void Initialize(BaseDevContent baseDevContent)
    {
        var menu = DevCanvas.Holder.Instance.DevMenu ?? throw new InvalidOperationException("The legacy canvas has no panel.");
        foreach (var widget in baseDevContent.Widgets)
        {
            switch (widget)
            {
                case ButtonWidget button:
                    menu.AddButton(button);
                    break;
                case ColorWidget color:
                    menu.AddColor(color);
                    break;
                case InputWidget input:
                    menu.AddInputField(input);
                    break;
                case SwitchWidget switcher:
                    menu.AddSwitcher(switcher);
                    break;
                case TumblerWidget tumbler:
                    menu.AddTumbler(tumbler);
                    break;
                case SeparatorWidget separator:
                    menu.AddSeparator(separator);
                    break;
                case SliderWidget slider:
                    menu.AddSlider(slider);
                    break;
                case StaticCameraPresetWidget camera:
                    menu.AddCameraPreset(camera);
                    break;
                case ColorSchemeWidget schemes:
                    menu.AddColorScheme(schemes);
                    break;
                case DropdownWidget dropdown:
                    menu.AddDropdown(dropdown);
                    break;
                case RadioButtonsWidget radio:
                    menu.AddRadioButtons(radio);
                    break;
                default:
                    throw new NotImplementedException($"The legacy menu cannot show {widget?.GetType().Name ?? "a missing row"}.");
            }
        }
    }

    /// <summary>Hides the panel, making the canvas first when there is none.</summary>
    public static void HideDevMenu() => DevCanvas.Holder.Instance.ChangeDevMenuVisibility(false);
}
