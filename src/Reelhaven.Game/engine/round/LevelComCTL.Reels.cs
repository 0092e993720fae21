namespace Reelhaven.Engine;

public sealed partial class LevelComCTL : IReelRound
{
    // While this controller plays, the reels' steps come to it.
    void IReelRound.SetReelState(int state, string message) => SetReelState(state);

    /// <summary>
    /// The reel set the controller drives. Its motion must end by setting the state
    /// <see cref="LevelState.StateType.SpinAnmPlayEnd"/> when the last cell lands.
    /// </summary>
    public interface IReels
    {
        /// <summary>Every cell back to its blank (cells kept for the next spin stay).</summary>
        void ResetAllCard();

        /// <summary>Starts the spin motion towards the kinds already written into the grid.</summary>
        void PlaySpinAnm();

        /// <summary>The player asked the remaining reels to stop together.</summary>
        void QuickStop();

        /// <summary>Every cell shows the kind the grid now holds (after the rules changed it without a spin).</summary>
        void ShowAllCardSpi();
    }
}
