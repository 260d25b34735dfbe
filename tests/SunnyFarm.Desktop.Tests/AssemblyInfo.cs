// The runs below make their world the current one, which is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
