using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.ColorSchemes;

/// <summary>The materials that a material-set target paints, and the names its parameters show in the menu.</summary>
public sealed class MaterialSet
{
    public List<MaterialAdapter> adapters = [];

    /// <summary>One entry per parameter; an empty entry shows the adapters' property name instead.</summary>
    public List<string> displayParams = [];

    /// <summary>The parameters' names: each display name, or the first adapter's property name where it is empty.</summary>
    public List<string> DisplayNames
    {
        get
        {
            var names = new List<string>(displayParams);
            for (var i = 0; i < names.Count; i++)
            {
                if (!string.IsNullOrEmpty(names[i]))
                    continue;
                foreach (var adapter in adapters)
                {
                    if (adapter.shaderParams.Count > i && !string.IsNullOrEmpty(adapter.shaderParams[i]))
                    {
                        names[i] = adapter.shaderParams[i];
                        break;
                    }
                }
                names[i] ??= "";
            }
            return names;
        }
    }

    /// <summary>The adapters' materials in order, leaving out adapters without one.</summary>
    public Material[] Materials => [.. adapters.Where(a => a.material != null).Select(a => a.material!)];

    /// <summary>Grows or shrinks the parameter list to the longest adapter, keeping every preset's colours in step.</summary>
    public void RecalculateDisplayParams(ColorScheme colorScheme, Target target)
    {
        var count = adapters.Count == 0 ? 0 : adapters.Max(a => a.shaderParams.Count);
        while (displayParams.Count != count)
        {
            if (displayParams.Count < count)
            {
                displayParams.Add("");
                colorScheme.AddParamToTarget(target);
            }
            else
            {
                displayParams.RemoveAt(displayParams.Count - 1);
                colorScheme.RemoveParamFromTarget(target);
            }
        }
    }
}
