/*
 * Builds menu rows by cloning a template under a common parent and letting the clone bind itself
 * to its description. The public Add methods differ only in the template and the binding step; the
 * private generic Add does the shared work and stores the created object in the description. The
 * close button hides nothing here: it raises OnClose, and DevCanvas answers by hiding the panel.
 * DevMenuManager picks the Add method by the description's type.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Views;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>The legacy menu's panel: a column of rows, each built from its kind's template, and a close button.</summary>
public sealed class DevMenu : Component
{
    public Button? buttonClose;

    /// <summary>Receives the rows in the order they are built.</summary>
    public SceneObject? widgetsParent;

    /// <summary>The panel's background, faded by the opacity slider.</summary>
    public Image? menuOpacityImage;

    public UIButtonWidget? buttonTemplate;
    public UIColorWidget? colorTemplate;
    public UIInputWidget? inputTemplate;
    public UISwitchWidget? switchTemplate;
    public UITumblerWidget? tumblerTemplate;
    public UISeparatorWidget? separatorTemplate;
    public UISliderWidget? sliderTemplate;
    public UICameraUtilsWidget? cameraPresetTemplate;
    public UIColorSchemesWidget? colorSchemeTemplate;
    public UIDropdownWidget? dropdownTemplate;
    public UIRadioButtonsWidget? radioButtonsTemplate;
    /// <summary>
    /// True once Close is subscribed, so that a repeated OnCreated adds no second handler.
    /// </summary>
    private bool closeAttached;

    /// <summary>Raised by the close button.</summary>
    public event Action? OnClose;

    /// <summary>The alpha of the background; its colour stays.</summary>
    public float Opacity
    {
        // Without an image the whole assignment is skipped, its right side included, so the null
        // image is not read.
        set => menuOpacityImage?.Color = menuOpacityImage.Color.WithAlpha(value);
    }

    public void AddButton(ButtonWidget widget) => Add(buttonTemplate, widget, v => v.Init(widget));

    public void AddColor(ColorWidget widget) => Add(colorTemplate, widget, v => v.Init(widget));

    public void AddInputField(InputWidget widget) => Add(inputTemplate, widget, v => v.Init(widget));

    public void AddSwitcher(SwitchWidget widget) => Add(switchTemplate, widget, v => v.Init(widget));

    public void AddTumbler(TumblerWidget widget) => Add(tumblerTemplate, widget, v => v.Init(widget));

    /// <summary>
    /// The separator's text is set directly on the view's label; a template without a label simply
    /// shows none.
    /// </summary>
    public void AddSeparator(SeparatorWidget widget) => Add(separatorTemplate, widget, v => v.label?.Text = widget.Label);

    public void AddSlider(SliderWidget widget) => Add(sliderTemplate, widget, v => v.Init(widget));

    /// <summary>
    /// Nothing of the description goes into the view, which finds its cameras and presets itself.
    /// </summary>
    public void AddCameraPreset(StaticCameraPresetWidget widget) => Add(cameraPresetTemplate, widget, v => v.Init());

    public void AddColorScheme(ColorSchemeWidget widget) => Add(colorSchemeTemplate, widget, v => v.Init(widget.OnChange));

    public void AddDropdown(DropdownWidget widget) => Add(dropdownTemplate, widget, v => v.Init(widget));

    public void AddRadioButtons(RadioButtonsWidget widget) => Add(radioButtonsTemplate, widget, v => v.Init(widget));

    protected override void OnCreated()
    {
        if (buttonClose == null || closeAttached)
            return;
        closeAttached = true;
        buttonClose.Clicked += Close;
    }

    protected override void OnDestroyed()
    {
        if (buttonClose != null && closeAttached)
            buttonClose.Clicked -= Close;
    }

    private void Close() => OnClose?.Invoke();

    private void Add<T>(T? template, Widget widget, Action<T> init) where T : Component
    {
        // A missing parent ends in the same exception as a missing template, thrown before
        // anything is cloned.
        if (template == null || widgetsParent == null)
            throw new InvalidOperationException($"The legacy menu has no template for {widget.GetType().Name}.");
        var view = template.CloneObject(widgetsParent);
        // Activation comes before init because a view may hide itself there: the colour-scheme
        // view does so when no scheme is stored, and activating it afterwards would show it again.
        view.Owner.SetActive(true);
        init(view);
        widget.InstantiatedWidget = view.Owner;
    }
}
