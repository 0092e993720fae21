/*
 * Turns key presses and button clicks into changes to the running game. Update polls the keys:
 * some raise outcome requests in the entered game's switches, one wipes the player, and holding T
 * runs batches of testSpin. The On... handlers change the time scale, credits and scene, and work
 * on the same GameDate.gameDate that Start creates when there is none. Simulated spins add to
 * running totals that carry over between batches, so the logged return covers the whole run.
 * Unlocking and muting go through plugged-in actions and are skipped while those are null.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The developer panel of a machine scene: keys and buttons that force outcomes, run quick
/// simulated spins and reset the player. Keys and buttons act only in developer mode (--dev).
/// </summary>
public partial class TestTools : Behaviour
{
    public const int SimulatedSpinsPerFrame = 500;
    public const int SimulatedBet = 100000;

    private static readonly HostSlot<Action?> UnlockAllMachinesSlot = new();
    private static Action? unlockAllMachines { get => UnlockAllMachinesSlot.Value; set => UnlockAllMachinesSlot.Value = value; }

    private static readonly HostSlot<Action?> MuteSoundAndMusicSlot = new();
    private static Action? muteSoundAndMusic { get => MuteSoundAndMusicSlot.Value; set => MuteSoundAndMusicSlot.Value = value; }

    public Text? txtTimeScale;
    public float totalSpinCredits;
    public float cost;
    public int counter;

    /// <summary>The machine the simulated spins play; the machine scene's own when left empty.</summary>
    public SlotMachine? machine;

    /// <summary>The machine registry's "unlock every machine" (plugged in by the registry).</summary>
    public static Action? UnlockAllMachines
    {
        get => unlockAllMachines;
        set => unlockAllMachines = value;
    }

    /// <summary>The sound settings' mute of effects and music (plugged in by the sound component).</summary>
    public static Action? MuteSoundAndMusic
    {
        get => muteSoundAndMusic;
        set => muteSoundAndMusic = value;
    }

    protected override void Start()
    {
        ShowTimeScale();
        if (GameDate.gameDate == null)
        {
            GameDate.CreateDetached(GameObject.Host.Preferences, newGame: false);
        }
    }

    protected override void Update()
    {
        if (!DevMode.Enabled)
        {
            return;
        }

        InputState input = GameObject.Host.Input;
        // Typing in a text field must not reach the hotkeys: a typed "c" would otherwise delete
        // the preferences.
        if (input.TextFieldFocused)
        {
            return;
        }

        // GetKey repeats the batch on each update while T is held; the other keys use GetKeyDown
        // and act once per press.
        if (input.GetKey(KeyCode.T))
        {
            if (GameDate.gameDate != null)
            {
                GameDate.gameDate.CurBet = SimulatedBet;
            }

            for (int i = 0; i < SimulatedSpinsPerFrame; i++)
            {
                testSpin();
            }
        }

        if (input.GetKeyDown(KeyCode.C))
        {
            // Deleting comes before reloading, so the player is not loaded from the old
            // preferences.
            GameObject.Host.Preferences.DeleteAll();
            GameDate.gameDate?.LoadGameDate();
        }

        if (input.GetKeyDown(KeyCode.F))
        {
            isNeedFreespin = true;
        }

        if (input.GetKeyDown(KeyCode.G))
        {
            isNeedBonus = true;
        }

        if (input.GetKeyDown(KeyCode.B))
        {
            isNeedBigWin = true;
        }

        if (input.GetKeyDown(KeyCode.J))
        {
            isNeedJackpot = true;
        }

        if (input.GetKeyDown(KeyCode.D))
        {
            Transform.LocalPosition = new Vector3(-506f, -268f, 0f);
        }
    }

    /// <summary>One simulated spin on the live grid: draw with the steering, evaluate, count its pay against its stake.</summary>
    public void testSpin()
    {
        // The field wins over the current machine; with neither, the totals stay untouched.
        SlotMachine? machine = this.machine ?? SlotMachine.Current;
        if (machine == null)
        {
            return;
        }

        var spin = new ResultOfSlots(machine);
        // These three calls build on each other, and normalWinCredits is read only after the last.
        spin.SetResult();
        spin.CheckResult();
        spin.CountWinCredits();
        totalSpinCredits += spin.normalWinCredits;
        cost += machine.Player.CurBet;
        counter++;
        // Two spins at 100000 that pay 50000 and 130000 log 180000 / 200000 = 0.9000. The check on
        // cost avoids dividing by zero when nothing was staked.
        Log.Info("test spin " + counter.ToString(CultureInfo.InvariantCulture) + " return "
            + (cost > 0 ? totalSpinCredits / cost : 0f).ToString("0.0000", CultureInfo.InvariantCulture));
    }

    public void OnAddTimeScale()
    {
        if (!DevMode.Enabled)
        {
            return;
        }

        // The limit is tested before the step, so from 1 the scale climbs 6, 11, 16, 21 and stops
        // there.
        if (GameTime.TimeScale < 20f)
        {
            GameTime.TimeScale += 5f;
        }

        ShowTimeScale();
    }

    public void OnCutTimeScale()
    {
        if (!DevMode.Enabled)
        {
            return;
        }

        // The strict comparison keeps the scale above zero: at exactly 5 another step would freeze
        // game time.
        if (GameTime.TimeScale > 5f)
        {
            GameTime.TimeScale -= 5f;
        }

        ShowTimeScale();
    }

    public void OnBtnGoTestLevel() => GoTo(20);

    public void OnBtnGoTestLevel2() => GoTo(21);

    public void OnBtnUnlockAllLevel()
    {
        if (DevMode.Enabled)
        {
            UnlockAllMachines?.Invoke();
        }
    }

    public void OnBtnEndlessMoney()
    {
        if (DevMode.Enabled && GameDate.gameDate != null)
        {
            GameDate.gameDate.BookCredits(100000000, CreditSource.Developer);
        }
    }

    /// <summary>Deletes every preference and reloads the player; as a developer, a test player with everything open.</summary>
    public void OnBtnClearData()
    {
        if (!DevMode.Enabled)
        {
            return;
        }

        GameObject.Host.Preferences.DeleteAll();
        GameDate? date = GameDate.gameDate;
        if (date != null)
        {
            date.ruleState.winCounter = 0;
            date.ruleState.winCounterBig = 0;
        }

        date?.LoadGameDate();
        isTestMode = true;
        if (date != null)
        {
            // Books the difference to 150000, so it must follow the reload: a total of 40000 books
            // 110000, and 200000 books -50000.
            date.BookCredits(150000 - date.TotalCredits, CreditSource.Developer);
        }

        MuteSoundAndMusic?.Invoke();
        UnlockAllMachines?.Invoke();
    }

    private void GoTo(int scene)
    {
        if (!DevMode.Enabled || GameDate.gameDate == null)
        {
            return;
        }

        // The target is stored before scene 0 loads, so it is already set when that scene starts.
        GameDate.gameDate.NextLoadScene = scene;
        GameObject.Host.Scenes.LoadScene(0);
    }

    private void ShowTimeScale()
    {
        if (txtTimeScale != null)
        {
            float scale = GameTime.TimeScale;
            // The label shows steps above normal speed: a scale of 6 reads "5", 21 reads "20", and
            // 1 or less reads "1".
            txtTimeScale.Value = scale <= 1f ? "1" : (scale - 1f).ToString("0", CultureInfo.InvariantCulture);
        }
    }
}
