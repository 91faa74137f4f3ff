using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Tells whether a scene object still belongs to a scene of the running loop, so that objects cached by a static can be remade.</summary>
internal static class LoopMembership
{
    public static bool IsInRunningLoop(SceneObject? obj) =>
        obj is { IsLive: true } && GameLoop.Current is { } loop && obj.Scene is { } scene &&
        (scene == loop.Scenes.Persistent || loop.Scenes.Loaded.Contains(scene));
}
