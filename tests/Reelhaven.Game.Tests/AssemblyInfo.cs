// Each test runs its own game host, and everything a game keeps (its bus, player data,
// singletons, random source, services) is held by that host, so test classes run in parallel.
