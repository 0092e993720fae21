using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The developer's switches of one game: outcomes forced on its next spin and the test mode. A
/// machine takes its game's switches when it is made, so a spin reads them off its own machine and
/// never looks them up; another game's switches (a test beside it, a simulator thread) never reach it.
/// </summary>
public sealed class SpinSwitches
{
    private static readonly HostSlot<SpinSwitches> Slot = new();

    public bool NeedFreespin;
    public bool NeedBonus;
    public bool NeedBigWin;
    public bool NeedJackpot;

    /// <summary>Suppresses the free-spin result panel and turns on the round diagnostics.</summary>
    public bool TestMode;

    /// <summary>The switches of the game entered on this thread (made on first use).</summary>
    public static SpinSwitches OfEnteredGame => Slot.GetOrAdd(static _ => new SpinSwitches());

    /// <summary>The switches of <paramref name="host"/> (made on first use).</summary>
    public static SpinSwitches Of(GameHost host)
    {
        if (Slot.In(host) is { } own)
        {
            return own;
        }

        var made = new SpinSwitches();
        Slot.Set(host, made);
        return made;
    }

    /// <summary>True while any outcome is forced on the next spin.</summary>
    public bool AnyForced => NeedFreespin | NeedBonus | NeedBigWin | NeedJackpot;

    /// <summary>Turns every switch off.</summary>
    public void Clear() => NeedFreespin = NeedBonus = NeedBigWin = NeedJackpot = TestMode = false;
}
