// The engine is built on static services (time, input, the world), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
