using BrindleHollow.Engine.Graphics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>
/// A named set of recoloured targets with several presets of their colours, one of them active. Changing the active
/// preset's colours repaints the scheme's materials and tells its listeners.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ColorScheme
{
    public string? displayName;

    [JsonProperty(Order = 0)]
    public string id = Guid.NewGuid().ToString();

    public List<Target> targets = [];

    [JsonProperty(Order = 1)]
    public List<ColorSchemePreset> presets = [];

    public int activePreset;

    public ColorScheme() { }

    public ColorScheme(string displayName) => this.displayName = displayName;

    public Target? GetTarget(string? targetId) => targets.FirstOrDefault(t => t.id == targetId);

    /// <summary>The active preset's colour under <paramref name="colorId"/>.</summary>
    public Color GetColor(string colorId) => presets[activePreset].GetColor(colorId);

    /// <summary>Makes preset <paramref name="index"/> active and repaints everything of the scheme.</summary>
    public void SetActivePreset(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, presets.Count);
        activePreset = index;
        ColorSchemeManager.PresetChanged(this);
    }

    /// <summary>Stores the colour of parameter <paramref name="paramIndex"/> of <paramref name="target"/>; repaints when the preset is active.</summary>
    public void SetColor(ColorSchemePreset preset, Target target, int paramIndex, Color color)
    {
        if (paramIndex < 0 || paramIndex >= target.ShaderParams.Count)
            return;
        Store(preset, target.GetColorId(paramIndex)!, target.id, color);
    }

    /// <summary>Stores the colour under <paramref name="colorId"/>; repaints when the preset is active.</summary>
    public void SetColor(ColorSchemePreset preset, string colorId, Color color) =>
        Store(preset, colorId, Target.ColorIdToTargetId(colorId), color);

    /// <summary>Adds a preset of white for every parameter; the active preset stays.</summary>
    public void AddPreset()
    {
        var preset = new ColorSchemePreset();
        foreach (var target in targets)
        {
            for (var p = 0; p < target.ShaderParams.Count; p++)
                preset.colors.Add(target.GetColorId(p)!, Color.White);
        }
        presets.Add(preset);
    }

    /// <summary>Removes a preset without repainting; the first preset becomes active when the active one is gone.</summary>
    public void RemovePreset(int index)
    {
        presets.RemoveAt(index);
        if (activePreset >= presets.Count)
            activePreset = 0;
    }

    /// <summary>Adds a target with white for each of its parameters in every preset.</summary>
    public void AddTarget(Target target)
    {
        foreach (var preset in presets)
        {
            for (var p = 0; p < target.ShaderParams.Count; p++)
                preset.colors.Add(target.GetColorId(p)!, Color.White);
        }
        targets.Add(target);
    }

    public void RemoveTarget(Target target)
    {
        foreach (var preset in presets)
        {
            for (var p = 0; p < target.ShaderParams.Count; p++)
                preset.colors.Remove(target.GetColorId(p)!);
        }
        targets.Remove(target);
    }

    /// <summary>Gives every preset white for the target's parameter that was just appended.</summary>
    public void AddParamToTarget(Target target)
    {
        var colorId = target.GetColorId(target.ShaderParams.Count - 1);
        if (colorId == null)
            return;
        foreach (var preset in presets)
            preset.colors.Add(colorId, Color.White);
    }

    /// <summary>Drops from every preset the target's parameter that was just removed from the end.</summary>
    public void RemoveParamFromTarget(Target target)
    {
        var colorId = target.GetColorId(target.ShaderParams.Count)!;
        foreach (var preset in presets)
            preset.colors.Remove(colorId);
    }

    private void Store(ColorSchemePreset preset, string colorId, string targetId, Color color)
    {
        if (preset.colors.TryGetValue(colorId, out var old) && Approx.Same(old, color))
            return;
        preset.SetColor(colorId, color);
        if (presets.IndexOf(preset) == activePreset)
            ColorSchemeManager.ColorChanged(this, targetId);
    }
}
