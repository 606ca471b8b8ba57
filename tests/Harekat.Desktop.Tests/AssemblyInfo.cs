// One game world runs at a time (Runtime.Current), so tests in this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
