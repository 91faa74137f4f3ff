// The engine's loop, the render-texture pool, the preferences store, the clock and the service facade are
// process-wide, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
