namespace Reelhaven.App;

/// <summary>
/// The developer panel's "force the next spin" switches by their command-line names. The switches
/// belong to one thread: they are set on the thread that runs the game's frames, where the round
/// draws its spin, and each is used up by the spin it forces.
/// </summary>
public static class ForcedOutcome
{
    public static readonly string[] Names = ["freespin", "bonus", "bigwin", "jackpot"];

    /// <summary>Sets the switch called <paramref name="name"/> on the calling thread; false for an unknown name.</summary>
    public static bool Set(string name)
    {
        switch (name)
        {
            case "freespin":
                TestTools.isNeedFreespin = true;
                return true;
            case "bonus":
                TestTools.isNeedBonus = true;
                return true;
            case "bigwin":
                TestTools.isNeedBigWin = true;
                return true;
            case "jackpot":
                TestTools.isNeedJackpot = true;
                return true;
            default:
                return false;
        }
    }
}
