using System.Globalization;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>One recoloured thing of a scheme; each of its parameters has one colour in every preset.</summary>
public sealed class Target
{
    /// <summary>Separates the target id from the parameter index in a colour id.</summary>
    public const char IdClue = '.';

    public static readonly IReadOnlyList<string> TrailParams = ["startColor", "endColor"];
    public static readonly IReadOnlyList<string> SpriteParams = ["color"];

    public string? displayName;
    public string id = Guid.NewGuid().ToString();
    public TargetTypes type;
    public MaterialSet materialSet = new();

    /// <summary>The parameter names of this kind of target.</summary>
    public IReadOnlyList<string> ShaderParams => type switch
    {
        TargetTypes.LineRenderer or TargetTypes.TrailRenderer => TrailParams,
        TargetTypes.SpriteRenderer or TargetTypes.UiGraphic => SpriteParams,
        _ => materialSet.DisplayNames,
    };

    /// <summary>The key of parameter <paramref name="paramIndex"/> in a preset; none for a negative index.</summary>
    public string? GetColorId(int paramIndex) =>
        paramIndex < 0 ? null : id + IdClue + paramIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key of the parameter named <paramref name="paramName"/>; none when there is no such parameter.</summary>
    public string? GetColorId(string paramName)
    {
        var names = ShaderParams;
        for (var i = 0; i < names.Count; i++)
        {
            if (names[i] == paramName)
                return GetColorId(i);
        }
        return null;
    }

    /// <summary>The target id within a colour id: the text before the first separator.</summary>
    public static string ColorIdToTargetId(string colorId)
    {
        var clue = colorId.IndexOf(IdClue);
        return clue < 0 ? colorId : colorId[..clue];
    }
}
