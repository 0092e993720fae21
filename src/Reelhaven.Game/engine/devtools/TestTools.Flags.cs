namespace Reelhaven.Engine;

/// <summary>
/// The developer panel's switches. They force the next spin's outcome and belong to the
/// calling thread, so a simulator thread never sees another player's requests.
/// </summary>
public partial class TestTools
{
    [ThreadStatic]
    public static bool isNeedFreespin;

    [ThreadStatic]
    public static bool isNeedBigWin;

    [ThreadStatic]
    public static bool isNeedBonus;

    [ThreadStatic]
    public static bool isNeedJackpot;

    /// <summary>Suppresses the free-spin result panel and turns on the round diagnostics.</summary>
    [ThreadStatic]
    public static bool isTestMode;
}
