// The message bus and the player data are per-thread statics shared by every test on a thread;
// running tests one after another keeps them from seeing each other's registrations.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
