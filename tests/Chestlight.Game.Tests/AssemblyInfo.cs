// The event hub and the state record are static: game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
