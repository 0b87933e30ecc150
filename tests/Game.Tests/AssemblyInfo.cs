// Tests of one assembly run one at a time for now: the scenario scenes still share a process-wide clock source.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
