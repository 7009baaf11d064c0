// Tests that build worlds share the static current world, so the assembly runs its tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
