using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>Captures the placement of the camera on its object as a new stored camera preset.</summary>
public sealed class StaticCameraPresets : Component
{
    /// <summary>The alias to give the next preset.</summary>
    public string aliasEditor = "";

    /// <summary>The caption of the capture button.</summary>
    public string save = "Save";

    private static readonly Action Nothing = static () => { };
    private Action onPresetSaved = Nothing;

    /// <summary>Raised after a preset was stored.</summary>
    public event Action OnPresetSaved
    {
        add => onPresetSaved += value;
        remove => onPresetSaved = (Action?)Delegate.Remove(onPresetSaved, value) ?? Nothing;
    }

    /// <summary>Stores the camera's placement under a unique form of <see cref="aliasEditor"/>.</summary>
    public void Save()
    {
        var camera = Owner.Get<Camera>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no camera to capture.");
        var preset = new CameraPreset
        {
            position = Owner.Position,
            rotation = Owner.WorldEulerAngles,
            isOrthographic = camera.Orthographic,
            cameraSize = camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView,
            alias = MakeUniqueNonEmptyAlias(aliasEditor),
        };
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(preset);
        onPresetSaved.Invoke();
    }

    /// <summary>
    /// <paramref name="alias"/>, or, when a stored preset has it already, the alias with the next free number
    /// ("Top 1", "Top 2"). An empty alias stays empty.
    /// </summary>
    public string MakeUniqueNonEmptyAlias(string alias)
    {
        if (string.IsNullOrEmpty(alias))
            return alias;
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        var candidate = alias;
        var number = 0;
        foreach (var preset in presets)
        {
            if (preset.alias != candidate)
                continue;
            number = char.IsAsciiDigit(preset.alias[^1]) ? preset.alias[^1] - '0' + 1 : 1;
            candidate = Numbered(alias, number);
        }
        while (presets.Exists(p => p.alias == candidate))
            candidate = Numbered(alias, ++number);
        return candidate;
    }

    private static string Numbered(string alias, int number) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", alias, number);
}
