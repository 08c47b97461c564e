// The game keeps state in static fields (the gameplay flags, the mode choice, scene singletons), so tests
// that start runs cannot share the process with each other in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
