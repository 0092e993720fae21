/*
 * Adapts the player data to the ISlotPlayer view that the spin code reads; it caches nothing, so
 * each access goes to the GameDate object current at that moment.
 */
namespace Reelhaven;

public sealed partial class LevelComCTL
{
    /// <summary>The spin rules' view of the player: the player data of this thread.</summary>
    public sealed class GameDatePlayer : ISlotPlayer
    {
        /// <summary>
        /// Without loaded data every member fails here instead of reporting zeros.
        /// </summary>
        private static GameDate Date => GameDate.gameDate ?? throw new InvalidOperationException("no player data is loaded");

        public int CurLevel => Date.CurLevel;

        public float CurExpRate => Date.CurExpRate;

        public long TotalCredits => Date.TotalCredits;

        public int TotalWiningCredits => Date.TotalWiningCredits;

        public int TotalCostCredits => Date.TotalCostCredits;

        public int CurBet => Date.CurBet;

        /// <summary>
        /// Compares bet ids, not bet values, with the highest id of the player's level.
        /// </summary>
        public bool IsMaxBet => Date.CurBetID == Date.CurLevelMaxBetID;

        public void CostCredits(int credit) => Date.CostCredits(credit);

        public void GrantSpinExp() => Date.WinExp = 0f;

        public void CombWinCredits(int value) => Date.CombWinCredits = value;

        public void WinningCredits(int credit) => Date.WinningCredits(credit);
    }
}
