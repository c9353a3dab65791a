// The model and the engine are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
