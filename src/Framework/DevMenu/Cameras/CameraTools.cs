using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Cameras;

/// <summary>What the menus' camera tools and the preset capture do to a camera and to the stored presets.</summary>
internal static class CameraTools
{
    /// <summary>The orthographic size of an orthographic camera, else its vertical field of view.</summary>
    public static float SizeOf(Camera camera) => camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView;

    /// <summary>Sets what <see cref="SizeOf"/> reads.</summary>
    public static void SetSize(Camera camera, float size)
    {
        if (camera.Orthographic)
            camera.OrthographicSize = size;
        else
            camera.FieldOfView = size;
    }

    /// <summary>Puts <paramref name="camera"/> where <paramref name="preset"/> says, projection included.</summary>
    public static void Apply(Camera camera, CameraPreset preset)
    {
        camera.Orthographic = preset.isOrthographic;
        SetSize(camera, preset.cameraSize);
        camera.Owner.Position = preset.position;
        camera.Owner.WorldEulerAngles = preset.rotation;
    }

    /// <summary>
    /// Lists the stored presets in <paramref name="dropdown"/> by alias, or by number where a preset has none, and
    /// gives the index it shows; false, and the dropdown untouched, when there is nothing to list or nowhere to.
    /// </summary>
    public static bool TryListPresets(Dropdown? dropdown, out int shown)
    {
        shown = -1;
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        if (presets.Count == 0 || dropdown == null)
            return false;
        var names = new List<string>(presets.Count);
        for (var i = 0; i < presets.Count; i++)
            names.Add(string.IsNullOrEmpty(presets[i].alias) ? string.Format(CultureInfo.InvariantCulture, "Preset #{0}", i + 1) : presets[i].alias);
        dropdown.SetOptions(names);
        // The list shows an entry at once, so that entry is the one that Apply uses until another is picked.
        shown = dropdown.Value;
        return true;
    }

    /// <summary>The text a size or distance label shows.</summary>
    public static string Format(float value) => value.ToString("F1", CultureInfo.InvariantCulture);
}
