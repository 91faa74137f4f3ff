namespace BrindleHollow.Game.Flow;

/// <summary>The game's state graph was asked to be built before the application manager handed it its inputs.</summary>
public sealed class GameFlowBuilderNotPreparedException() : Exception("GameFlowBuilder necessary properties not set.");
