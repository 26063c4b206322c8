// A process runs one host at a time; test.sh runs the test projects, and shares of the game's tests, in processes side by side instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
