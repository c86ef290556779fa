// the runtime keeps process-wide state (the current runtime): one test at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
