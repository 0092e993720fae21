namespace Reelhaven.Simulation;

/// <summary>
/// What a simulation plays: machine, number of paid rounds, seed, threads, bet and level. With
/// <see cref="UseGameDate"/> each thread plays through its own player data store (in memory, with
/// its message bus), gaining experience and levels as a player does; otherwise the player stays at
/// the level given. <see cref="Controllers"/> gives the machine controllers (the game's own when null).
/// With <see cref="BonusGames"/> every bonus round plays its bonus game by the games' rules, from
/// the player's rule stream, as the unattended player plays it; without, bonus rounds pay nothing more.
/// Up to <see cref="WarmupRounds"/> rounds (or until
/// <see cref="SlotSimulator.EndWarmUp"/>) are first played on each thread by a throwaway player
/// of another seed and not counted: the runtime compiles the round's code to its fastest form
/// while they run, so the timed rounds are the steady ones, and the counted rounds are the same
/// as without them. With <see cref="DoubleUp"/> every winning round's line win is staked on the
/// double-up, played by the unattended player's policy.
/// </summary>
public sealed record SimOptions(
    MachineDefinition Machine,
    long Spins,
    int Seed = 1,
    int Threads = 1,
    int Bet = 500,
    int Level = 1,
    float ExpRate = 0f,
    bool UseGameDate = false,
    MachineControllers? Controllers = null,
    bool BonusGames = false,
    long WarmupRounds = 0,
    bool DoubleUp = false);
