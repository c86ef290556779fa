// the runtime and the game keep process-wide state: one test at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
