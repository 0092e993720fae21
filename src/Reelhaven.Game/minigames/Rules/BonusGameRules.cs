using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// One player's bonus games as rules: the choice between the quick and the classical bonus, the
/// draw of a game from each list (<see cref="BonusGameBag"/>) and the games themselves, with what
/// they keep from game to game (where the fruit machine's light stands, the clocks left). The
/// simulator holds one a player; the machine scene's boards hold the same rules, one a board.
/// </summary>
public sealed class BonusGameRules
{
    private readonly BonusGameBag quickBag = new();
    private readonly BonusGameBag classicalBag = new();

    public ChestsRule Chests { get; } = new();

    public FruitMachineRule FruitMachine { get; } = new();

    public CoinTappingRule CoinTapping { get; } = new();

    public CupsRule Cups { get; } = new();

    public FlipCoinRule FlipCoin { get; } = new();

    public ShipsRule Ships { get; } = new();

    /// <summary>The game the last <see cref="Play"/> played.</summary>
    public BonusGameKind LastKind { get; private set; }

    /// <summary>
    /// Plays one bonus game from the rule stream <paramref name="random"/> at <paramref name="bet"/>:
    /// the chooser picks a bonus, the bonus's list gives the game, the game is dealt and played with
    /// the chooser's answers. Returns the credits it pays.
    /// </summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        BonusGameKind kind = Draw(chooser.ChoosesQuick(), random);
        LastKind = kind;
        return Play(kind, random, bet, chooser);
    }

    /// <summary>The game the quick (or classical) bonus starts now: one draw from its list's bag.</summary>
    public BonusGameKind Draw(bool quick, SlotRandom random)
    {
        IReadOnlyList<BonusGameKind> list = quick ? BonusGameLists.Quick : BonusGameLists.Classical;
        return list[(quick ? quickBag : classicalBag).Next(list.Count, random)];
    }

    /// <summary>Deals and plays one game of <paramref name="kind"/>; returns its pay.</summary>
    public long Play(BonusGameKind kind, SlotRandom random, long bet, IBonusChooser chooser) => kind switch
    {
        BonusGameKind.Chests => Chests.Play(random, bet, chooser),
        BonusGameKind.FruitMachine => FruitMachine.Play(random, bet, chooser),
        BonusGameKind.CoinTapping => CoinTapping.Play(random, bet, chooser),
        BonusGameKind.Cups => Cups.Play(random, bet, chooser),
        BonusGameKind.FlipCoin => FlipCoin.Play(random, bet, chooser),
        BonusGameKind.Ships => Ships.Play(random, bet, chooser),
        _ => 0,
    };
}
