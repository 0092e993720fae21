using Reelhaven.Platform;
namespace Reelhaven.Engine;

/// <summary>
/// The developer panel's switches. They force the next spin's outcome and belong to the
/// calling thread, so a simulator thread never sees another player's requests.
/// </summary>
public partial class TestTools
{
    private static readonly HostSlot<bool> IsNeedFreespinSlot = new();
    public static bool isNeedFreespin { get => IsNeedFreespinSlot.Value; set => IsNeedFreespinSlot.Value = value; }

    private static readonly HostSlot<bool> IsNeedBigWinSlot = new();
    public static bool isNeedBigWin { get => IsNeedBigWinSlot.Value; set => IsNeedBigWinSlot.Value = value; }

    private static readonly HostSlot<bool> IsNeedBonusSlot = new();
    public static bool isNeedBonus { get => IsNeedBonusSlot.Value; set => IsNeedBonusSlot.Value = value; }

    private static readonly HostSlot<bool> IsNeedJackpotSlot = new();
    public static bool isNeedJackpot { get => IsNeedJackpotSlot.Value; set => IsNeedJackpotSlot.Value = value; }

    /// <summary>Suppresses the free-spin result panel and turns on the round diagnostics.</summary>
    private static readonly HostSlot<bool> IsTestModeSlot = new();
    public static bool isTestMode { get => IsTestModeSlot.Value; set => IsTestModeSlot.Value = value; }
}
