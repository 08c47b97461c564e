// One real window at a time: the tests start the game as a child process on their own display.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
