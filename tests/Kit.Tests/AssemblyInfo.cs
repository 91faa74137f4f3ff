// Test classes run side by side. A test whose body runs over fresh copies of the game's assemblies has the engine's
// process-wide state to itself; the classes that reach that state in this process are in SharedEngineState.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
