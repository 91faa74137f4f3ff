using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.SceneManagement.Obsolete;

/// <summary>A bare component whose only work is to host the resumable routines of a plain object.</summary>
public sealed class RoutineRunner : Component;
