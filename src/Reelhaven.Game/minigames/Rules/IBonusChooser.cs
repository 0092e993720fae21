namespace Reelhaven.BonusGames;

/// <summary>
/// The player's side of the bonus games: every choice a game asks for. The boards take these from
/// the player's taps; the simulator and the unattended player take them from <see cref="BonusRobot"/>.
/// Every answer is an index the game can take now (a chest still closed, a cup on the table…);
/// an answer out of range is taken as the first the game can take.
/// </summary>
public interface IBonusChooser
{
    /// <summary>True for the quick bonus, false for the classical one.</summary>
    bool ChoosesQuick();

    int OpenChest(ChestsRule game);

    /// <summary>The kind (0 … 7, button order) the next point goes on.</summary>
    int PlaceFruitPoint(FruitMachineRule game);

    int GuessCup(CupsRule game);

    int FlipCoin(FlipCoinRule game);

    int PickShip(ShipsRule game);

    /// <summary>The launch to tap at the game's present tick, or −1 to let the tick pass.</summary>
    int TapCoin(CoinTappingRule game);
}
