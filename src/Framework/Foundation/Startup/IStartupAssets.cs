using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>Where start-up finds, by name, the templates and data assets that its configuration names, and its settings assets.</summary>
public interface IStartupAssets
{
    /// <summary>The template object named <paramref name="name"/>, or none.</summary>
    SceneObject? FindTemplate(string name);

    /// <summary>The data asset named <paramref name="name"/>, or none.</summary>
    object? FindAsset(string name);

    /// <summary>The settings asset of <paramref name="type"/>, named by the type's simple name, or none.</summary>
    object? FindSettings(Type type);
}
