namespace BrindleHollow.Kit.Tests;

/// <summary>
/// The tests that reach the engine's and the game's process-wide state (the loop, time, input, screen, log sinks,
/// the player's folder, the service facade) in this process rather than in a fresh copy of the assemblies: they run
/// one at a time, after the others. A class leaves this collection once its tests no longer touch such state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedEngineState
{
    public const string Name = "Shared engine state";
}
