// The engine is one static frame loop per process, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
