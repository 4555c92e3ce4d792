// The game keeps statics that every new runtime resets, so runs of the real game must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
