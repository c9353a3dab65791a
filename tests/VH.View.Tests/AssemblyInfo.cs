// The engine has one scene and one clock.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
