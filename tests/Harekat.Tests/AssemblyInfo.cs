// Tests that build game worlds run one after another: one world runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
