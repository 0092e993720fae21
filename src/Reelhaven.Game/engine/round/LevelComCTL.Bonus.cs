using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Engine;

// The bonus game and the jackpot: the two steps that wait for a form before the spin ends.
public sealed partial class LevelComCTL
{
    public void GetBonusDate()
    {
        RoundDriver? driver = OurDriver;
        if (driver is { Point: RoundPoint.LineWinPaid })
        {
            // Without a bonus game the jackpot is paid in the same move: the pool emptied, the
            // pay and the journal's note of it land together.
            using IDisposable batch = Date.Preferences.BeginBatch();
            driver.Next();
        }

        if (Hook<IGetBonusDate>() is { } hook)
        {
            hook.GetBonusDate();
            return;
        }

        Log.Info("GetBonusDate");
        if (driver is { Point: RoundPoint.BonusGame })
        {
            // The round stands in BonusGame while the player plays; its listener opens the board.
            SetState(State.BonusGame);
        }
        else
        {
            GetJackPot();
        }
    }

    public void BonusGame()
    {
        if (Hook<IBonusGame>() is { } hook)
        {
            hook.ReadyBonusGame();
            return;
        }

        Log.Info("BonusGame");
        if (!Forms.BonusChoice.OpenFor(this))
        {
            // No mini-game to play: the bonus ends as if its end form had closed.
            SetState(State.BonusGameEnd);
        }
    }

    public void BonusGameEnd()
    {
        GameDate date = Date;
        date.journal.BonusClosed();
        date.SaveJournal();

        if (aRoundResult != null && aRoundResult.isNextFreeSpin)
        {
            AudioClipLog(SoundList.instance?.freeSpinBgm);
            Sound.instances?.PlayBg(SoundList.instance?.freeSpinBgm);
        }
        else
        {
            Sound.instances?.PlayBg(playSound?.clip);
        }

        if (Hook<IBonusGameEnd>() is { } hook)
        {
            hook.BonusGameEnd();
            return;
        }

        GetJackPot();
    }

    /// <summary>Pays the jackpot for 3 or more jackpot symbols; the reward form resumes the round through <see cref="JackPotEnd"/>.</summary>
    public void GetJackPot()
    {
        RoundDriver? driver = OurDriver;
        if (driver is { Point: RoundPoint.BonusGame })
        {
            using IDisposable batch = Date.Preferences.BeginBatch();
            driver.Next();
        }

        if (driver is not { Point: RoundPoint.JackpotPaid })
        {
            CombSpin();
            return;
        }

        if (UIJackPot.instance is not { IsAlive: true } form || !form.IsShowingReward)
        {
            // Nobody shows the reward form, so nobody would close it: carry on now.
            JackPotEnd();
        }
    }

    /// <summary>The jackpot reward form has closed.</summary>
    public void JackPotEnd() => CombSpin();

    private static void AudioClipLog(AudioClip? clip) => Log.Info("free-spin music: " + (clip?.Name ?? "none"));
}
