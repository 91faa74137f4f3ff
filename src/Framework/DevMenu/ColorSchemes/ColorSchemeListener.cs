using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>
/// Recolours the line, trail, sprite or UI graphic on its own object with one target of a scheme: once when it
/// starts, from the asset, and again whenever that scheme's preset or that target's colours change.
/// </summary>
public sealed class ColorSchemeListener : Component
{
    public string? colorSchemeId;
    public string? schemeTargetId;
    private bool listening;

    /// <summary>Paints from <paramref name="colorScheme"/>, or from the asset's scheme of this id when none is given.</summary>
    public void ApplyColorScheme(ColorScheme? colorScheme)
    {
        colorScheme ??= ColorSchemeManager.GetScheme(colorSchemeId);
        if (colorScheme?.GetTarget(schemeTargetId) is not { } target)
            return;
        switch (target.type)
        {
            case TargetTypes.LineRenderer when Get<LineStrip>() is { } line:
                line.StartColor = colorScheme.GetColor(target.GetColorId("startColor")!);
                line.EndColor = colorScheme.GetColor(target.GetColorId("endColor")!);
                break;
            case TargetTypes.TrailRenderer when Get<Trail>() is { } trail:
                trail.StartColor = colorScheme.GetColor(target.GetColorId("startColor")!);
                trail.EndColor = colorScheme.GetColor(target.GetColorId("endColor")!);
                break;
            case TargetTypes.SpriteRenderer when Get<SpriteRenderer>() is { } sprite:
                sprite.Color = colorScheme.GetColor(target.GetColorId("color")!);
                break;
            case TargetTypes.UiGraphic when Get<Graphic>() is { } graphic:
                graphic.Color = colorScheme.GetColor(target.GetColorId("color")!);
                break;
        }
    }

    protected override void OnStarted()
    {
        listening = true;
        ColorSchemeManager.OnColorChanged += ColorChanged;
        ColorSchemeManager.OnPresetChanged += PresetChanged;
        ApplyColorScheme(null);
    }

    protected override void OnDestroyed()
    {
        if (!listening)
            return;
        ColorSchemeManager.OnColorChanged -= ColorChanged;
        ColorSchemeManager.OnPresetChanged -= PresetChanged;
    }

    private void PresetChanged(ColorScheme scheme)
    {
        if (scheme.id == colorSchemeId)
            ApplyColorScheme(scheme);
    }

    private void ColorChanged(ColorScheme scheme, string targetId)
    {
        if (scheme.id == colorSchemeId && targetId == schemeTargetId)
            ApplyColorScheme(scheme);
    }
}
