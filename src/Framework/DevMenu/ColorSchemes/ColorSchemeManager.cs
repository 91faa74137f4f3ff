using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>
/// The asset of every colour scheme, loaded by name on first use. It paints the material targets of a scheme and
/// tells listeners on scene objects when a preset or a colour changes.
/// </summary>
public sealed class ColorSchemeManager
{
    public const string AssetName = "ColorSchemeManager";

    public List<ColorScheme> colorSchemes = [];

    /// <summary>Raised after a colour of a scheme's active preset changed, with the changed target's id.</summary>
    public static event Action<ColorScheme, string>? OnColorChanged;

    /// <summary>Raised after a scheme's active preset changed.</summary>
    public static event Action<ColorScheme>? OnPresetChanged;

    /// <summary>The asset, or none while the resources have none; each access then tries again.</summary>
    public static ColorSchemeManager? Instance
    {
        get
        {
            // Kept for the run of each loop, so that another loop loads its own asset.
            var holder = GameLoop.Current?.Local<Holder>() ?? new Holder();
            if (holder.manager == null && Resources.TryLoad<ColorSchemeManager>(AssetName, out var asset) == AssetLookup.Found)
                holder.manager = asset;
            return holder.manager;
        }
    }

    /// <summary>The asset's scheme of that id; none without the asset or the scheme.</summary>
    public static ColorScheme? GetScheme(string? colorSchemeId) =>
        Instance?.colorSchemes.FirstOrDefault(s => s.id == colorSchemeId);

    /// <summary>Repaints every material target of the scheme and tells the listeners; nothing without the asset.</summary>
    public static void PresetChanged(ColorScheme colorScheme)
    {
        if (Instance == null)
            return;
        ApplyColorToMaterials(colorScheme, null);
        OnPresetChanged?.Invoke(colorScheme);
    }

    /// <summary>Repaints the scheme's material target of that id and tells the listeners; nothing without the asset.</summary>
    public static void ColorChanged(ColorScheme colorScheme, string targetId)
    {
        if (Instance == null)
            return;
        ApplyColorToMaterials(colorScheme, targetId);
        OnColorChanged?.Invoke(colorScheme, targetId);
    }

    /// <summary>
    /// Writes the active preset's colours into the materials of the scheme's material-set targets: all of them for an
    /// empty <paramref name="targetId"/>, else the one of that id. Adapters without a material are passed over.
    /// </summary>
    public static void ApplyColorToMaterials(ColorScheme? colorScheme, string? targetId)
    {
        if (colorScheme == null)
            return;
        foreach (var target in colorScheme.targets)
        {
            if (!string.IsNullOrEmpty(targetId) && target.id != targetId)
                continue;
            if (target.type != TargetTypes.MaterialSet)
                continue;
            var set = target.materialSet;
            for (var p = 0; p < set.displayParams.Count; p++)
            {
                var color = colorScheme.GetColor(target.GetColorId(p)!);
                foreach (var adapter in set.adapters)
                {
                    if (adapter.material != null && adapter.shaderParams.Count > p)
                        adapter.material.SetColor(adapter.shaderParams[p], color);
                }
            }
        }
    }

    private sealed class Holder
    {
        public ColorSchemeManager? manager;
    }
}
