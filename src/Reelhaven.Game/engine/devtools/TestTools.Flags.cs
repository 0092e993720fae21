namespace Reelhaven.Engine;

/// <summary>
/// The developer panel's switches, by the names the panel gives them: the switches of the game
/// entered on this thread (<see cref="SpinSwitches"/>), so a simulator thread never sees another
/// player's requests.
/// </summary>
public partial class TestTools
{
    public static bool isNeedFreespin { get => SpinSwitches.OfEnteredGame.NeedFreespin; set => SpinSwitches.OfEnteredGame.NeedFreespin = value; }

    public static bool isNeedBigWin { get => SpinSwitches.OfEnteredGame.NeedBigWin; set => SpinSwitches.OfEnteredGame.NeedBigWin = value; }

    public static bool isNeedBonus { get => SpinSwitches.OfEnteredGame.NeedBonus; set => SpinSwitches.OfEnteredGame.NeedBonus = value; }

    public static bool isNeedJackpot { get => SpinSwitches.OfEnteredGame.NeedJackpot; set => SpinSwitches.OfEnteredGame.NeedJackpot = value; }

    /// <summary>Suppresses the free-spin result panel and turns on the round diagnostics.</summary>
    public static bool isTestMode { get => SpinSwitches.OfEnteredGame.TestMode; set => SpinSwitches.OfEnteredGame.TestMode = value; }
}
