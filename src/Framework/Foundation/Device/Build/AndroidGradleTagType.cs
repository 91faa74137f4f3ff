namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>The places in the build templates where build lines are inserted.</summary>
public enum AndroidGradleTagType
{
    Dependencies = 0,
    Repositories = 1,
    PluginsAbove = 2,
    PluginsBelow = 3,
    BuildScriptDependencies = 4,
    BuildScriptRepositories = 5,
}
