// One engine runtime and one default message bus per process, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
