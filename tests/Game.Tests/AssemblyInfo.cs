// Behaviours publish static singletons and events, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
