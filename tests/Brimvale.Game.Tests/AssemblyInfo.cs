// The game keeps its managers in static state, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
