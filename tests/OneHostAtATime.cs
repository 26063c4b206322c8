// A process runs one host at a time; the test projects run side by side instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
