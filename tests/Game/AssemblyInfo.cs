// The hub keeps statics that every new runtime resets, so tests that start runtimes must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
