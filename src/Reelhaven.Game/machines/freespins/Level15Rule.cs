using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level15's eggs: three or more free-spin symbols on a spin collect an egg; the fifth egg starts a
/// series of 100 free spins (an egg collected during the series sets it back to 100). The eggs are
/// kept in the store per machine, so a player who leaves with four comes back to four, and the
/// bet stays locked from the first egg until the series has been played out.
/// </summary>
public sealed class Level15Rule : RoundRule
{
    public const int EggsForSeries = 5;
    public const int SeriesSpins = 100;

    /// <summary>Eggs collected, 0 to 4 (the fifth starts the series and empties the slots).</summary>
    public int curEgg;

    /// <summary>The egg series is running.</summary>
    public bool isFreeSpinStart;

    private SlotMachine? loaded;

    /// <summary>The spin just drawn collected an egg.</summary>
    public bool Collected { get; private set; }

    /// <summary>The spin just drawn collected the fifth egg: the series starts (or starts again).</summary>
    public bool SeriesStarted { get; private set; }

    /// <summary>The bet may change: no egg is waiting and no series runs.</summary>
    public bool BetButtonActive => curEgg == 0 && !isFreeSpinStart;

    /// <summary>The store key of the machine's eggs.</summary>
    public static string EggKey(string machine) => machine + "CurEgg";

    /// <summary>Reads the eggs the player left on this machine (once per machine).</summary>
    public void Restore(SlotMachine machine)
    {
        if (ReferenceEquals(loaded, machine))
        {
            return;
        }

        loaded = machine;
        int stored = machine.Preferences.GetInt(EggKey(machine.SceneName), 0);
        if (stored < 0 || stored >= EggsForSeries)
        {
            Log.Error(machine.SceneName + ": stored eggs " + stored + " are out of range; the machine starts with none");
            stored = 0;
        }

        SetEggs(machine, stored);
    }

    public override void RoundStart(SlotRound round) => Restore(round.Machine);

    public override void BeforeDraw(SlotRound round)
    {
        Restore(round.Machine);
        Collected = SeriesStarted = false;
    }

    public override void AfterEvaluation(SlotRound round)
    {
        if (round.Round.FreeSpinCardNum < 3)
        {
            return;
        }

        Collected = true;
        round.Fired(this);
        if (curEgg + 1 < EggsForSeries)
        {
            SetEggs(round.Machine, curEgg + 1);
            return;
        }

        SeriesStarted = true;
        isFreeSpinStart = true;
        SetEggs(round.Machine, 0);
        round.Round.FreeSpinTimes = SeriesSpins;
    }

    public override void FreeSpinsEnd(SlotRound round) => isFreeSpinStart = false;

    private void SetEggs(SlotMachine machine, int eggs)
    {
        curEgg = eggs;
        machine.curEgg = eggs;
        machine.Preferences.SetInt(EggKey(machine.SceneName), eggs);
    }
}
