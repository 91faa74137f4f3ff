using BrindleHollow.Framework.DevMenu.ColorSchemes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>The colour-scheme editor row; it stores the edited presets of every scheme.</summary>
public sealed class ColorSchemeModel : WidgetModel
{
    public const string ModelId = "color_scheme_model";

    public ColorSchemeModel() => id = ModelId;

    /// <summary>The editor's working copies of the schemes; none while no editor is bound.</summary>
    [JsonProperty(Order = 0)]
    public IReadOnlyList<ColorScheme>? ColorSchemes => ViewAs<ColorSchemeView>()?.Copies;

    /// <summary>
    /// Puts stored colours back into the working copies, matched by scheme id and preset id; stored schemes and
    /// presets that no longer exist are passed over.
    /// </summary>
    public void PopulateData(JArray? stored)
    {
        if (ViewAs<ColorSchemeView>() is not { } view || stored == null)
            return;
        foreach (var element in stored)
        {
            if (element.Type != JTokenType.Object || element.ToObject<ColorScheme>(DevContent.Serializer) is not { } scheme)
                continue;
            if (view.Copies.FirstOrDefault(c => c.id == scheme.id) is not { } copy)
                continue;
            foreach (var preset in scheme.presets)
            {
                if (copy.presets.FirstOrDefault(p => p.id == preset.id) is not { } copyPreset)
                    continue;
                foreach (var (colorId, color) in preset.colors)
                    copy.SetColor(copyPreset, colorId, color);
            }
        }
    }
}
