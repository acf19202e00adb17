// The engine and the window are process-wide, as in the shipped program, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
