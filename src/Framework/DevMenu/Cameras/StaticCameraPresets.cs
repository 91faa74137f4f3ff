using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Cameras;

/// <summary>Captures its camera's placement as a new preset in the presets storage, under an alias of its own.</summary>
public sealed class StaticCameraPresets : Component
{
    /// <summary>The alias to give the next preset.</summary>
    public string aliasEditor = "";

    /// <summary>Raised after a preset was saved; it always has a handler, so raising it never finds it empty.</summary>
    public event Action OnPresetSaved = () => { };

    /// <summary>Appends the camera's current placement to the storage and raises <see cref="OnPresetSaved"/>.</summary>
    public void Save()
    {
        var camera = Get<Camera>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no camera to capture.");
        StaticCameraPresetsStorage.Instance.CameraPresets.Add(new CameraPreset
        {
            position = Owner.Position,
            rotation = Owner.WorldEulerAngles,
            isOrthographic = camera.Orthographic,
            cameraSize = CameraTools.SizeOf(camera),
            alias = MakeUniqueNonEmptyAlias(aliasEditor),
        });
        OnPresetSaved();
    }

    /// <summary>
    /// <paramref name="alias"/> when no stored preset has it (or it is empty); else the alias followed by a blank and
    /// a number that no stored preset has.
    /// </summary>
    public static string MakeUniqueNonEmptyAlias(string alias)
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
            number = preset.alias.Length > 0 && char.IsAsciiDigit(preset.alias[^1]) ? preset.alias[^1] - '0' + 1 : 1;
            candidate = Numbered(alias, number);
        }
        // One pass reads one digit and looks back at nothing, so it can land on an alias stored earlier in the list.
        while (presets.Exists(p => p.alias == candidate))
            candidate = Numbered(alias, ++number);
        return candidate;
    }

    private static string Numbered(string alias, int number) => alias + " " + number.ToString(CultureInfo.InvariantCulture);
}
