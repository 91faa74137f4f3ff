// Test classes run side by side. A test whose body runs over fresh copies of the game's assemblies has the engine's
// process-wide state to itself; the classes that reach that state in this process are in SharedEngineState, and so
// are the window, sound and native-service tests: the native library, the display and the native services' files
// are one per process.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
