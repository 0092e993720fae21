using System.Globalization;
using System.Text;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// The round in flight, as the store knows it, and the books of every round the player played.
/// The stake and the drawn outcome (the spin's pay, a jackpot due, a bonus game won, free spins
/// left) are written in the same store transaction; each pay is written together with the
/// journal line that says it was paid. So after a crash the store always holds either a round
/// that never started or one whose outcome is known, and the next start finishes it.
/// </summary>
/// <remarks>
/// One key, "RoundJournal", holding "name=value" pairs separated by ";". The books let anyone
/// check the store against itself: credits = opening + paid + bonus + other − staked, drawn =
/// paid once no round is open, free spins awarded = played + left.
/// </remarks>
public sealed class RoundJournal
{
    public const string Key = "RoundJournal";

    private readonly StringBuilder text = new(256);

    // The books, over every round since the journal began.
    public long Opening;
    public long Rounds;
    public long Staked;
    public long Drawn;
    public long Paid;
    public long Bonus;
    public long Other;
    public long FreeSpinsAwarded;
    public long FreeSpinsPlayed;
    public long BonusesAwarded;
    public long BonusesPlayed;
    public long Recovered;

    // The round in flight.
    public bool Open;
    public int Machine;
    public int Bet;
    public long UnpaidLine;
    public int JackpotSymbols;
    public long JackpotDue;
    public bool BonusPending;
    public int FreeSpinsLeft;
    public long RoundWin;

    /// <summary>Credits the last recovery paid (the notice's "+N"); 0 when there was nothing to finish.</summary>
    public long LastSettled;

    /// <summary>False until the books are first written (or read).</summary>
    public bool Started;

    /// <summary>A round that still has free spins to play or a bonus game to offer, on its machine.</summary>
    public bool NeedsResume => Open && (FreeSpinsLeft > 0 || BonusPending);

    /// <summary>Fresh books for a new player holding <paramref name="credits"/>.</summary>
    public void Restart(long credits)
    {
        Opening = credits;
        Rounds = Staked = Drawn = Paid = Bonus = Other = 0;
        FreeSpinsAwarded = FreeSpinsPlayed = BonusesAwarded = BonusesPlayed = Recovered = 0;
        LastSettled = 0;
        Started = false;
        EndRound();
    }

    /// <summary>Where a journal that cannot be true is kept, set aside, for anyone to look at.</summary>
    public const string SetAsideKey = "RoundJournalSetAside";

    /// <summary>Longest journal text read; a real one is a few hundred characters.</summary>
    public const int MaxLength = 4096;

    /// <summary>The books say what the rounds did: every pay drawn is paid or still owed, every free spin and bonus game awarded is played or still left.</summary>
    public bool BooksHoldTogether =>
        Drawn == Paid + (Open ? UnpaidLine + JackpotDue : 0)
        && FreeSpinsAwarded == FreeSpinsPlayed + (Open ? FreeSpinsLeft : 0)
        && BonusesAwarded == BonusesPlayed + (Open && BonusPending ? 1 : 0);

    /// <summary>
    /// Reads the journal. One that names a machine the game does not have, or holds sums no round
    /// can pay, is set aside under <see cref="SetAsideKey"/> (never paid, never fatal) and the
    /// books start again from <paramref name="creditsNow"/>; <paramref name="repairs"/> is told.
    /// </summary>
    public void Load(IPreferences prefs, long creditsNow, StoreRepairs? repairs = null)
    {
        string stored = prefs.GetString(Key, string.Empty);
        if (stored.Length == 0)
        {
            Opening = creditsNow;
            Started = false;
            return;
        }

        if (stored.Length > MaxLength)
        {
            SetAside(prefs, stored, creditsNow, "it is " + stored.Length.ToString("n0", CultureInfo.InvariantCulture) + " characters long", repairs);
            return;
        }

        Started = true;
        foreach (string pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq <= 0 || !long.TryParse(pair.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v))
            {
                Log.Error("the round journal has an unreadable entry \"" + pair + "\"; it is left out");
                continue;
            }

            Set(pair[..eq], v);
        }

        if (Impossible() is { } why)
        {
            SetAside(prefs, stored, creditsNow, why, repairs);
        }
    }

    // What no round of this game can leave behind, or null.
    private string? Impossible()
    {
        const long Huge = long.MaxValue / 4;
        foreach (long book in (ReadOnlySpan<long>)[Opening, Rounds, Staked, Drawn, Paid, Bonus, Other, FreeSpinsAwarded, FreeSpinsPlayed, BonusesAwarded, BonusesPlayed, Recovered])
        {
            if (book < -Huge || book > Huge)
            {
                return "its books hold " + book.ToString(CultureInfo.InvariantCulture) + ", more than any game can reach";
            }
        }

        if (!Open)
        {
            return null;
        }

        if (!Enum.IsDefined((GameEnums.SceneIndex)Machine) || Machine < (int)GameEnums.SceneIndex.Level01 || Machine > (int)GameEnums.SceneIndex.Level22)
        {
            return "its open round names machine " + Machine.ToString(CultureInfo.InvariantCulture) + ", which the game does not have";
        }

        if (Bet < 0 || Bet > CreditBounds.MaxBet)
        {
            return "its open round has a bet of " + Bet.ToString(CultureInfo.InvariantCulture);
        }

        if (UnpaidLine < 0 || UnpaidLine > CreditBounds.MaxCredits || JackpotDue < 0 || JackpotDue > CreditBounds.MaxCredits || RoundWin < 0 || RoundWin > CreditBounds.MaxCredits)
        {
            return "its open round owes " + Math.Max(UnpaidLine, JackpotDue).ToString(CultureInfo.InvariantCulture) + " credits, more than a round can pay";
        }

        if (FreeSpinsLeft < 0 || FreeSpinsLeft > CreditBounds.MaxFreeSpins)
        {
            return "its open round has " + FreeSpinsLeft.ToString(CultureInfo.InvariantCulture) + " free spins left";
        }

        return null;
    }

    private void SetAside(IPreferences prefs, string stored, long creditsNow, string why, StoreRepairs? repairs)
    {
        Log.Error("the round journal cannot be true (" + why + "); it is set aside as " + SetAsideKey + " and the books start again");
        prefs.SetString(SetAsideKey, stored.Length > MaxLength ? stored[..MaxLength] : stored);
        Restart(creditsNow);
        prefs.DeleteKey(Key);
        repairs?.Add("• The record of your last round could not be true (" + why + "); it was set aside and nothing was paid from it.");
    }

    public void Save(IPreferences prefs)
    {
        Started = true;
        text.Clear();
        Put("opening", Opening).Put("rounds", Rounds).Put("staked", Staked).Put("drawn", Drawn).Put("paid", Paid)
            .Put("bonus", Bonus).Put("other", Other).Put("fsAwarded", FreeSpinsAwarded).Put("fsPlayed", FreeSpinsPlayed)
            .Put("bonusAwarded", BonusesAwarded).Put("bonusPlayed", BonusesPlayed).Put("recovered", Recovered)
            .Put("open", Open ? 1 : 0);
        if (Open)
        {
            Put("machine", Machine).Put("bet", Bet).Put("unpaidLine", UnpaidLine).Put("jackpotSymbols", JackpotSymbols)
                .Put("jackpotDue", JackpotDue).Put("bonusPending", BonusPending ? 1 : 0).Put("freeSpinsLeft", FreeSpinsLeft)
                .Put("roundWin", RoundWin);
        }

        prefs.SetString(Key, text.ToString());
    }

    /// <summary>Credits the player should hold by the books.</summary>
    public long ExpectedCredits => Opening - Staked + Paid + Bonus + Other;

    /// <summary>A booking of the player's credits, in the same transaction as the credits themselves.</summary>
    public void Book(CreditSource source, long credits)
    {
        switch (source)
        {
            case CreditSource.Stake:
                Staked -= credits;
                Rounds++;
                break;
            case CreditSource.LineWin or CreditSource.FreeSpinSeries:
                Paid += credits;
                if (Open)
                {
                    UnpaidLine = Math.Max(0, UnpaidLine - credits);
                    RoundWin += credits;
                }

                break;
            case CreditSource.Jackpot:
                Paid += credits;
                if (Open)
                {
                    JackpotSymbols = 0;
                    JackpotDue = 0;
                    RoundWin += credits;
                }

                break;
            case CreditSource.BonusGame:
                Bonus += credits;
                if (Open && BonusPending)
                {
                    BonusPending = false;
                    BonusesPlayed++;
                    RoundWin += credits;
                }

                break;
            default:
                Other += credits;
                break;
        }
    }

    /// <summary>
    /// A paid round begins on <paramref name="machine"/> at <paramref name="bet"/> (written with the
    /// stake and the draw). Refused (false, nothing changed) while a round is open: the open one is
    /// finished on its own machine first, never written over.
    /// </summary>
    public bool BeginRound(int machine, int bet)
    {
        if (Open)
        {
            Log.Error("a round on " + SceneName(machine) + " was refused: the round on " + SceneName(Machine) + " is still open ("
                + FreeSpinsLeft + " free spin(s) left" + (BonusPending ? ", its bonus game to play" : string.Empty) + ")");
            return false;
        }

        Open = true;
        Machine = machine;
        Bet = bet;
        UnpaidLine = 0;
        JackpotSymbols = 0;
        JackpotDue = 0;
        BonusPending = false;
        FreeSpinsLeft = 0;
        RoundWin = 0;
        return true;
    }

    /// <summary>A spin's outcome is drawn: what it will pay and what it brings.</summary>
    public void SpinDrawn(long linePay, int jackpotSymbols, long jackpotDue, bool bonus, int freeSpinsLeft, int freeSpinsAwarded, bool freeSpin)
    {
        if (!Open)
        {
            return;
        }

        UnpaidLine = linePay;
        JackpotSymbols = jackpotDue > 0 ? jackpotSymbols : 0;
        JackpotDue = jackpotDue;
        Drawn += linePay + jackpotDue;
        if (bonus)
        {
            BonusPending = true;
            BonusesAwarded++;
        }

        FreeSpinsAwarded += freeSpinsAwarded;
        if (freeSpin)
        {
            FreeSpinsPlayed++;
        }

        FreeSpinsLeft = Math.Max(0, freeSpinsLeft);
    }

    /// <summary>
    /// A choice between free spins changed how many are left (the series divided, spins added):
    /// the award follows, so awarded = played + left still holds.
    /// </summary>
    public void FreeSpinsRechosen(int freeSpinsLeft)
    {
        if (!Open)
        {
            return;
        }

        int left = Math.Max(0, freeSpinsLeft);
        FreeSpinsAwarded += left - FreeSpinsLeft;
        FreeSpinsLeft = left;
    }

    /// <summary>The bonus game ended without paying through the books (nothing won, or no game to play).</summary>
    public void BonusClosed()
    {
        if (Open && BonusPending)
        {
            BonusPending = false;
            BonusesPlayed++;
        }
    }

    public void EndRound()
    {
        Open = false;
        UnpaidLine = 0;
        JackpotSymbols = 0;
        JackpotDue = 0;
        BonusPending = false;
        FreeSpinsLeft = 0;
        RoundWin = 0;
    }

    /// <summary>The scene name of a machine id ("Level07"), or the bare number when no machine has it.</summary>
    public static string SceneName(int machine) =>
        Enum.IsDefined((GameEnums.SceneIndex)machine) ? ((GameEnums.SceneIndex)machine).ToString() : "machine " + machine.ToString(CultureInfo.InvariantCulture);

    private RoundJournal Put(string name, long value)
    {
        text.Append(name).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append(';');
        return this;
    }

    private void Set(string name, long v)
    {
        switch (name)
        {
            case "opening": Opening = v; break;
            case "rounds": Rounds = v; break;
            case "staked": Staked = v; break;
            case "drawn": Drawn = v; break;
            case "paid": Paid = v; break;
            case "bonus": Bonus = v; break;
            case "other": Other = v; break;
            case "fsAwarded": FreeSpinsAwarded = v; break;
            case "fsPlayed": FreeSpinsPlayed = v; break;
            case "bonusAwarded": BonusesAwarded = v; break;
            case "bonusPlayed": BonusesPlayed = v; break;
            case "recovered": Recovered = v; break;
            case "open": Open = v != 0; break;
            case "machine": Machine = (int)v; break;
            case "bet": Bet = (int)v; break;
            case "unpaidLine": UnpaidLine = v; break;
            case "jackpotSymbols": JackpotSymbols = (int)v; break;
            case "jackpotDue": JackpotDue = v; break;
            case "bonusPending": BonusPending = v != 0; break;
            case "freeSpinsLeft": FreeSpinsLeft = (int)v; break;
            case "roundWin": RoundWin = v; break;
            default: break;
        }
    }
}
