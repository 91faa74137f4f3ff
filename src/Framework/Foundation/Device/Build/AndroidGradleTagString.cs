namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>The marker tags of the build templates, before which build lines are inserted.</summary>
public static class AndroidGradleTagString
{
    public const string Dependencies = "**CUSTOMDEPENDENCIES**";
    public const string Repositories = "**CUSTOMREPOSITORIES**";
    public const string PluginsAbove = "**CUSTOMPLUGINSABOVE**";
    public const string PluginsBelow = "**CUSTOMPLUGINSBELOW**";
    public const string BuildScriptDependencies = "**CUSTOMBUILDSCRIPTDEPENDENCIES**";
    public const string BuildScriptRepositories = "**CUSTOMBUILDSCRIPTREPOSITORIES**";
}
