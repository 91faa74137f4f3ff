/*
 * Edits stored colour schemes through three linked dropdowns. Choosing a scheme rebuilds the
 * preset and slot lists, choosing a preset applies it and returns to slot 0, and choosing a slot
 * shows its colour in the colour row. An edit in that row comes back through ColorChanged, which
 * writes it into the current preset and applies the preset again. Init fills the scheme list and
 * attaches the handlers, while the first selection waits for the first OnLateFrame.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>
/// The colour-scheme editor: pick a scheme, one of its presets and one of its colour slots, and change that colour
/// live; the revert button brings back the colours found before the first change.
/// </summary>
public sealed class UIColorSchemesWidget : Component
{
    /// <summary>
    /// Size of the gradient strip in pixels; colours vary only across the width, so the 8 rows are
    /// alike.
    /// </summary>
    public const int GradientWidth = 256;
    public const int GradientHeight = 8;

    public Dropdown? schemesList;
    public Dropdown? presetsList;
    public Dropdown? propertiesList;
    public UIColorWidget? colorWidget;
    public Button? revertButton;
    public RawImage? gradientImage;
    public ColorScheme? currentScheme;
    /// <summary>
    /// Null when the current scheme has no presets; colour edits then reach only the callback.
    /// </summary>
    public ColorSchemePreset? currentPreset;
    /// <summary>
    /// Slot index into the preset's colours; -1 stands for no slot and keeps ColorChanged from
    /// writing.
    /// </summary>
    public int currentAdapterProperty = -1;
    public Action<Color, int>? onColorChangedCallback;
    /// <summary>
    /// Made and owned by this view, which releases it when a new one replaces it and when the view
    /// is destroyed.
    /// </summary>
    private Texture? gradientTexture;
    private bool firstFrameDone;
    private bool attached;

    public void Init(Action<Color, int>? onChange)
    {
        var schemes = ColorSchemeStorage.Instance.Schemes;
        if (schemes.Count == 0)
        {
            // With no scheme stored the row hides itself and returns before any handler is
            // attached.
            Owner.SetActive(false);
            return;
        }
        schemesList?.SetOptions([]);
        presetsList?.SetOptions([]);
        propertiesList?.SetOptions([]);
        if (!attached)
        {
            attached = true;
            schemesList?.ValueChanged += ChooseScheme;
            presetsList?.ValueChanged += ChoosePreset;
            propertiesList?.ValueChanged += ChooseProperty;
            revertButton?.Clicked += Revert;
        }
        var names = new List<string>(schemes.Count);
        foreach (var scheme in schemes)
            names.Add(scheme.SchemeName);
        schemesList?.SetOptions(names);
        onColorChangedCallback = onChange;
        // The colour row begins white and without a label; ChooseProperty fills in both when a
        // slot with a colour is chosen. Its edits come back through ColorChanged.
        colorWidget?.Init(new Widgets.ColorWidget { Label = "", CurrentColor = Color.White, OnChange = ColorChanged });
    }

    public void ChooseScheme(int index)
    {
        var schemes = ColorSchemeStorage.Instance.Schemes;
        if (index < 0 || index >= schemes.Count)
            return;
        currentScheme = schemes[index];
        SetUpControls();
        // SetUpControls has just picked the scheme's first preset, or null when it has none, and
        // then there is nothing to apply.
        if (currentPreset == null)
            return;
        currentScheme.Apply(currentPreset);
        if (currentScheme.ColorAccess is { IsGradientApplicable: true })
            ShowGradient(currentPreset);
    }

    public void ChoosePreset(int index)
    {
        if (currentScheme == null || index < 0 || index >= currentScheme.Presets.Count)
            return;
        currentPreset = currentScheme.Presets[index];
        // Reset silently, because the call to ChooseProperty below does the slot's work itself,
        // after the preset has been applied.
        propertiesList?.SetValueWithoutNotify(0);
        currentScheme.Apply(currentPreset);
        ChooseProperty(0);
    }

    public void ChooseProperty(int index)
    {
        currentAdapterProperty = index;
        var access = currentScheme?.ColorAccess;
        colorWidget?.LabelText = access?.GetColorFieldNameByIndex(index) ?? "";
        // A preset may hold fewer colours than the access has slots: with 3 slots and 2 colours,
        // index 2 changes the label but leaves the shown colour as it was.
        if (currentPreset != null && index >= 0 && index < currentPreset.Colors.Length)
            colorWidget?.CurrentColor = currentPreset.Colors[index];
    }

    /// <summary>Brings back the colours the scheme found before its first change.</summary>
    public void Revert() => currentScheme?.RevertChanges();

    protected override void OnLateFrame()
    {
        if (firstFrameDone)
            return;
        // Set ahead of the early returns, so that the starting selection is tried only once, even
        // when there are no schemes.
        firstFrameDone = true;
        if (ColorSchemeStorage.Instance.Schemes.Count == 0)
            return;
        schemesList?.SetValueWithoutNotify(0);
        ChooseScheme(0);
        if (currentScheme is not { Presets.Count: > 0 })
            return;
        presetsList?.SetValueWithoutNotify(0);
        ChoosePreset(0);
        propertiesList?.SetValueWithoutNotify(0);
        ChooseProperty(0);
    }

    protected override void OnDestroyed()
    {
        // Released ahead of the attached check, so that freeing the texture does not depend on
        // whether handlers were added.
        gradientTexture?.Release();
        gradientTexture = null;
        if (!attached)
            return;
        schemesList?.ValueChanged -= ChooseScheme;
        presetsList?.ValueChanged -= ChoosePreset;
        propertiesList?.ValueChanged -= ChooseProperty;
        revertButton?.Clicked -= Revert;
    }

    private void SetUpControls()
    {
        // ChooseScheme sets the scheme just before it calls this method, so it is not null here.
        var scheme = currentScheme!;
        var presets = scheme.Presets;
        var aliases = new List<string>(presets.Count);
        foreach (var preset in presets)
            aliases.Add(preset.PresetAlias);
        presetsList?.SetValueWithoutNotify(0);
        presetsList?.SetOptions(aliases);
        if (presets.Count == 0)
        {
            currentPreset = null;
            // Clears what the former scheme had selected; otherwise the next colour edit would
            // write into that scheme's preset.
            currentAdapterProperty = -1;
            presetsList?.Owner.SetActive(false);
        }
        else
        {
            currentPreset = presets[0];
            // A single preset leaves nothing to choose, so the list is shown only from two presets
            // on.
            presetsList?.Owner.SetActive(presets.Count >= 2);
        }
        var access = scheme.ColorAccess;
        if (access is { ColorsCount: > 0 } && currentPreset != null)
        {
            var slots = new List<string>(access.ColorsCount);
            for (var i = 0; i < access.ColorsCount; i++)
                slots.Add(access.GetColorFieldNameByIndex(i));
            propertiesList?.SetValueWithoutNotify(0);
            propertiesList?.SetOptions(slots);
            propertiesList?.Owner.SetActive(true);
            ChooseProperty(0);
        }
        else
        {
            propertiesList?.Owner.SetActive(false);
        }
        gradientImage?.Owner.SetActive(access is { IsGradientApplicable: true });
    }

    private void ColorChanged(Color color)
    {
        if (currentScheme == null)
            return;
        // The callback hears of the colour even when no preset or slot can take it, because it
        // runs ahead of those checks.
        onColorChangedCallback?.Invoke(color, currentScheme.SchemeId);
        if (currentPreset == null || currentAdapterProperty < 0 || currentAdapterProperty >= currentPreset.Colors.Length)
            return;
        currentPreset.Colors[currentAdapterProperty] = color;
        currentScheme.Apply(currentPreset);
    }

    private void ShowGradient(ColorSchemePreset preset)
    {
        if (gradientImage == null)
            return;
        // The old texture is released before the field is overwritten, since the field is what
        // this view uses to release it.
        gradientTexture?.Release();
        // Column x takes the gradient at x / 256, so column 128 shows its middle and the last
        // column, 255, shows it at about 0.996.
        gradientTexture = ShaderUtils.GenerateTextureFromGradient(preset.Gradient, GradientWidth, GradientHeight);
        gradientImage.Texture = gradientTexture;
    }
}
