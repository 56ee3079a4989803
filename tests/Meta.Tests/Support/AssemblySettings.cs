// The services under test are process-wide (data folder, preference store, clock, log), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
