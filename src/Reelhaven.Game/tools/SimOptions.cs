namespace Reelhaven.Simulation;

/// <summary>What a simulation plays: machine, number of paid rounds, seed, threads, bet and level.</summary>
public sealed record SimOptions(
    MachineDefinition Machine,
    long Spins,
    int Seed = 1,
    int Threads = 1,
    int Bet = 500,
    int Level = 1,
    float ExpRate = 0f);
