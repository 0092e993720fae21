using Reelhaven.Platform;
namespace Reelhaven.Engine;

/// <summary>
/// The developer panel's switches. They force the next spin's outcome and belong to the
/// calling thread, so a simulator thread never sees another player's requests.
/// </summary>
public partial class TestTools
{
    private static readonly HostSlot<bool> IsNeedFreespinSlot = new();
    public static bool isNeedFreespin { get => IsNeedFreespinSlot.Value; set => IsNeedFreespinSlot.Value = Forcing(value); }

    private static readonly HostSlot<bool> IsNeedBigWinSlot = new();
    public static bool isNeedBigWin { get => IsNeedBigWinSlot.Value; set => IsNeedBigWinSlot.Value = Forcing(value); }

    private static readonly HostSlot<bool> IsNeedBonusSlot = new();
    public static bool isNeedBonus { get => IsNeedBonusSlot.Value; set => IsNeedBonusSlot.Value = Forcing(value); }

    private static readonly HostSlot<bool> IsNeedJackpotSlot = new();
    public static bool isNeedJackpot { get => IsNeedJackpotSlot.Value; set => IsNeedJackpotSlot.Value = Forcing(value); }

    /// <summary>Suppresses the free-spin result panel and turns on the round diagnostics.</summary>
    private static readonly HostSlot<bool> IsTestModeSlot = new();
    public static bool isTestMode { get => IsTestModeSlot.Value; set => IsTestModeSlot.Value = Testing(value); }

    // Whether any game in this process ever switched a forced outcome or the test mode on. Until
    // one has, every game's switches are off, and a spin need not look them up in its game.
    private static volatile bool anyForced;
    private static volatile bool anyTestMode;

    /// <summary>A forced outcome may be on in some game: the spin must read the switches.</summary>
    internal static bool MayForce => anyForced;

    /// <summary>The test mode may be on in some game.</summary>
    internal static bool MayTest => anyTestMode;

    private static bool Forcing(bool on)
    {
        if (on)
        {
            anyForced = true;
        }

        return on;
    }

    private static bool Testing(bool on)
    {
        if (on)
        {
            anyTestMode = true;
        }

        return on;
    }
}
