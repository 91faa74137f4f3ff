/*
 * Edits colours through a chain of dependent choices: a scheme fills the preset and target lists,
 * a target fills the parameter list, and RefreshColor shows the colour that preset, target and
 * parameter name together. An edit or a revert changes colorModel, whose callback OnColorChanged
 * writes into the working copy of the scheme. Init must make the copies and bind the lower rows
 * before it chooses a scheme, because that choice fills them at once. The fields scheme, preset,
 * target and parameter hold the current choice for all handlers.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.ColorSchemes;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// Shows a <see cref="ColorSchemeModel"/>: picks a scheme, its preset, a target and one of its parameters, and edits
/// that colour. Edits change working copies of the schemes (and through them the shared materials and listeners),
/// never the asset's own schemes; the revert button goes back to the asset's colour.
/// </summary>
public sealed class ColorSchemeView : WidgetView
{
    public DropdownView? schemesList;
    public DropdownView? presetsList;
    public DropdownView? targetsList;
    public DropdownView? propertiesList;
    public ColorView? colorWidget;
    public Button? revertButton;
    private readonly List<ColorScheme> copies = [];
    private DropdownModel? schemesModel;
    private DropdownModel? presetsModel;
    private DropdownModel? targetsModel;
    private DropdownModel? propertiesModel;
    private ColorModel? colorModel;
    private ColorScheme? scheme;
    private ColorSchemePreset? preset;
    private Target? target;
    private int parameter = -1;
    /// <summary>
    /// Stays false during Init, so colours shown while the rows are being filled are not written
    /// into the copies.
    /// </summary>
    private bool initialized;

    /// <summary>The working copies, in the asset's order.</summary>
    public IReadOnlyList<ColorScheme> Copies => copies;

    /// <summary>The edited colour.</summary>
    public ColorModel? Color => colorModel;

    public DropdownModel? Schemes => schemesModel;

    public DropdownModel? Presets => presetsModel;

    public DropdownModel? Targets => targetsModel;

    public DropdownModel? Parameters => propertiesModel;

    public override void Init(WidgetModel model)
    {
        if (model is not ColorSchemeModel)
            return;
        // With no manager or no schemes there is nothing to edit, so the whole row is hidden.
        if (ColorSchemeManager.Instance is not { colorSchemes.Count: > 0 } manager)
        {
            Owner.SetActive(false);
            return;
        }
        // Cleared so that a repeated Init does not list the schemes twice.
        copies.Clear();
        foreach (var source in manager.colorSchemes)
            copies.Add(Copy(source));

        colorModel = Bind(new ColorModel { Label = "Цвет", Value = Engine.Graphics.Color.White, onChange = OnColorChanged }, colorWidget);
        presetsModel = Bind(new DropdownModel { Label = "Пресет", Value = -1, onIndexChange = ChoosePreset }, presetsList);
        targetsModel = Bind(new DropdownModel { Label = "Целевой объект", Value = -1, onIndexChange = ChooseTarget }, targetsList);
        propertiesModel = Bind(new DropdownModel { Label = "Параметр", Value = -1, onIndexChange = ChooseParameter }, propertiesList);
        // A revert sets the model's Value to DefaultColor, so it reaches the working copy through
        // OnColorChanged like any other edit.
        if (revertButton != null && colorWidget != null)
            revertButton.Clicked += colorWidget.RevertColor;

        // A single scheme needs no list: its dropdown is hidden and schemesModel is not created
        // here.
        if (copies.Count == 1)
        {
            schemesList?.Owner.SetActive(false);
            ChooseScheme(0);
        }
        else
        {
            schemesModel = new DropdownModel { Label = "Цветовая схема", Options = [.. manager.colorSchemes.Select(s => s.displayName ?? "")] };
            // Called directly, since the model's index is already 0 and setting it to 0 would
            // report nothing. The handler is attached after binding, so the scheme is not chosen
            // twice.
            ChooseScheme(0);
            Bind(schemesModel, schemesList);
            schemesModel.onIndexChange = ChooseScheme;
        }
        initialized = true;
    }

    /// <summary>
    /// Copies presets and their colour dictionaries so that edits stay out of the source. The
    /// target list is new, but the targets in it are shared. The ids are kept because AssetColor
    /// and the restoring of stored colours match by them.
    /// </summary>
    private static ColorScheme Copy(ColorScheme source)
    {
        var copy = new ColorScheme(source.displayName ?? "") { id = source.id, targets = [.. source.targets] };
        foreach (var sourcePreset in source.presets)
        {
            copy.presets.Add(new ColorSchemePreset
            {
                displayName = sourcePreset.displayName,
                id = sourcePreset.id,
                colors = new Dictionary<string, Color>(sourcePreset.colors, StringComparer.Ordinal),
            });
        }
        return copy;
    }

    private static T Bind<T>(T model, WidgetView? view) where T : WidgetModel
    {
        if (view == null)
            return model;
        model.widgetInstance = view;
        view.Init(model);
        return model;
    }

    private void ChooseScheme(int index)
    {
        if (index < 0 || index >= copies.Count)
            return;
        scheme = copies[index];
        // Cleared first, so that RefreshColor returns early until the new scheme's preset, target
        // and parameter are all chosen.
        preset = null;
        target = null;
        parameter = -1;
        if (presetsModel != null)
        {
            presetsModel.Options = [.. scheme.presets.Select(p => p.displayName ?? "")];
            // The setter ignores an equal index, so -1 forces a change. If the old and the new
            // scheme both use preset 0, setting 0 alone would not run ChoosePreset and preset
            // would stay null. The -1 itself is not reported, being outside the options.
            presetsModel.Value = -1;
            presetsModel.Value = scheme.activePreset;
        }
        if (targetsModel != null)
        {
            targetsModel.Options = [.. scheme.targets.Select(t => t.displayName ?? "")];
            targetsModel.Value = -1;
            targetsModel.Value = 0;
        }
    }

    private void ChoosePreset(int index)
    {
        if (scheme == null || index < 0 || index >= scheme.presets.Count)
            return;
        preset = scheme.presets[index];
        scheme.SetActivePreset(index);
        RefreshColor();
    }

    private void ChooseTarget(int index)
    {
        if (scheme == null || index < 0 || index >= scheme.targets.Count)
            return;
        target = scheme.targets[index];
        parameter = -1;
        if (propertiesModel == null)
            return;
        // Same pattern as in ChooseScheme: new options, then -1, then 0, so ChooseParameter runs
        // even if parameter 0 was chosen before. For a target without parameters 0 is out of range
        // and parameter stays -1.
        propertiesModel.Options = [.. target.ShaderParams];
        propertiesModel.Value = -1;
        propertiesModel.Value = 0;
    }

    private void ChooseParameter(int index)
    {
        parameter = index;
        RefreshColor();
    }

    private void RefreshColor()
    {
        if (scheme == null || preset == null || target == null || colorModel == null)
            return;
        if (parameter < 0 || parameter >= target.ShaderParams.Count)
            return;
        var colorId = target.GetColorId(parameter)!;
        if (!preset.colors.TryGetValue(colorId, out var current))
            return;
        // The default is set first because setting Value runs OnColorChanged at once. After Init
        // that writes the same colour back to the place it was read from.
        colorModel.DefaultColor = AssetColor(colorId) ?? current;
        colorModel.Value = current;
    }

    // The colour that the asset's own scheme holds there, which the revert button goes back to.
    private Color? AssetColor(string colorId)
    {
        // A null result, when the asset lacks the scheme, the preset or the colour id, makes
        // RefreshColor use the current colour as the default.
        if (scheme == null || ColorSchemeManager.GetScheme(scheme.id) is not { } asset)
            return null;
        if (scheme.activePreset >= asset.presets.Count)
            return null;
        return asset.presets[scheme.activePreset].colors.TryGetValue(colorId, out var color) ? color : null;
    }

    private void OnColorChanged(Color color)
    {
        if (!initialized || scheme == null || preset == null || target == null)
            return;
        // Goes through the scheme and not straight into preset.colors, so that SetColor can pass
        // the change on to what uses the colour.
        scheme.SetColor(preset, target, parameter, color);
    }
}
