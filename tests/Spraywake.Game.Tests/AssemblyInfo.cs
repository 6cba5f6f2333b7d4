// Game components keep class-wide state, so their tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
