using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>
/// A named recolouring of one object, or of every object tagged with its target id, through the accessor of the
/// object's kind, with presets to choose from. The colours found before the first application are kept, so that
/// the scheme can be reverted.
/// </summary>
public sealed class ColorScheme
{
    private static readonly Dictionary<SchemeType, IColorAccess> colorAccessByType = new()
    {
        [SchemeType.UiImage] = new UiImageColorAccess(),
        [SchemeType.LineRenderer] = new LineRendererColorAccess(),
        [SchemeType.TextMesh] = new TextMeshColorAccess(),
        [SchemeType.Text] = new TextColorAccess(),
    };

    private static readonly List<ColorSchemeTargetMarker> Markers = [];

    public string schemeName = "";
    public SchemeType schemeType = SchemeType.None;

    /// <summary>The object recoloured directly while <see cref="targetId"/> is 0.</summary>
    public object? target;

    /// <summary>0 to recolour <see cref="target"/>; any other value recolours every marker with this id.</summary>
    public int targetId;

    public SchemeAdapter? schemeAdapter;
    public List<ColorSchemePreset> colorSchemes = [];
    public int schemeId = -1;

    [JsonIgnore]
    public ColorSchemePreset? originalPreset;

    public ColorScheme()
    {
    }

    public ColorScheme(string name, int id)
    {
        schemeName = name;
        schemeId = id;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "add scheme with {0}", id));
    }

    public int SchemeId
    {
        get => schemeId;
        set => schemeId = value;
    }

    public string SchemeName
    {
        get => schemeName;
        set => schemeName = value;
    }

    public SchemeAdapter? SchemeAdapter
    {
        get => schemeAdapter;
        set => schemeAdapter = value;
    }

    public List<ColorSchemePreset> Presets => colorSchemes;

    /// <summary>The stored kind; a scheme of no kind whose target is a material becomes a material scheme.</summary>
    public SchemeType SchemeType
    {
        get
        {
            if (schemeType != SchemeType.None)
                return schemeType;
            if (target is Engine.Graphics.Material)
                schemeType = SchemeType.Material;
            return schemeType;
        }
    }

    /// <summary>The built-in accessor of the scheme's kind, else its adapter.</summary>
    public IColorAccess? ColorAccess => colorAccessByType.TryGetValue(SchemeType, out var access) ? access : schemeAdapter;

    /// <summary>Whether the scheme needs an adapter: its kind has no built-in accessor.</summary>
    public bool IsNeedDrawSchemeAdapter => SchemeType != SchemeType.None && !colorAccessByType.ContainsKey(SchemeType);

    public bool IsNeedDrawGradient => ColorAccess is { IsGradientApplicable: true };

    /// <summary>Paints <paramref name="preset"/> on the target, or on every active marker of the target id.</summary>
    public void Apply(ColorSchemePreset preset)
    {
        if (ColorAccess is not { } access)
            return;
        FindMarkers();
        originalPreset ??= Snapshot(access);
        if (targetId == 0)
        {
            access.SetColor(target, preset.Colors);
            access.SetGradient(target, preset.Gradient);
            return;
        }
        foreach (var marker in Markers)
        {
            access.SetColor(marker.target, preset.Colors);
            access.SetGradient(marker.target, preset.Gradient);
        }
        Markers.Clear();
    }

    /// <summary>Restores the colours found before the first application; nothing before it.</summary>
    public void RevertChanges()
    {
        if (originalPreset != null)
            Apply(originalPreset);
    }

    // A scheme that addresses markers usually has no direct target: its colours then come from the first marker.
    private ColorSchemePreset? Snapshot(IColorAccess access)
    {
        var source = target;
        var colors = access.GetColor(source);
        if (colors == null && targetId != 0 && Markers.Count > 0)
        {
            source = Markers[0].target;
            colors = access.GetColor(source);
        }
        if (colors == null)
            return null;
        var snapshot = new ColorSchemePreset(colors.Length) { Colors = colors };
        if (access.GetGradient(source) is { } gradient)
            snapshot.Gradient = gradient;
        return snapshot;
    }

    private void FindMarkers()
    {
        Markers.Clear();
        if (targetId == 0 || GameLoop.Current is not { } loop)
            return;
        loop.Scenes.Persistent.FindAll(Markers);
        foreach (var scene in loop.Scenes.Loaded)
            scene.FindAll(Markers);
        for (var i = Markers.Count - 1; i >= 0; i--)
        {
            if (Markers[i].id != targetId || !Markers[i].IsActiveAndEnabled)
                Markers.RemoveAt(i);
        }
    }
}
