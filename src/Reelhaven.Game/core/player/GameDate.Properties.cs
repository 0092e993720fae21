using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

public sealed partial class GameDate
{
    public const string BetIndexKey = "betIndex";

    private const string KeyCurLevel = nameof(GameDateEnum.CurLevel);
    private const string KeyCurLevelExp = nameof(GameDateEnum.CurLevelExp);
    private const string KeyTotalExp = nameof(GameDateEnum.TotalExp);
    private const string KeyCurExpBet = nameof(GameDateEnum.CurExpBet);
    private const string KeyTotalCredits = nameof(GameDateEnum.TotalCredits);
    private const string KeyTotalCostCredits = nameof(GameDateEnum.TotalCostCredits);
    private const string KeyTotalWinningCredits = nameof(GameDateEnum.TotalWinningCredits);
    private const string KeyCurBet = nameof(GameDateEnum.CurBet);
    private const string KeyCurBetID = nameof(GameDateEnum.CurBetID);
    private const string KeyPiggyBankCredits = nameof(GameDateEnum.PiggyBankCredits);

    // Every setter stores its number and writes its key before it announces anything: a handler
    // that throws then costs the rest of the announcement, never the player's numbers.
    /// <summary>
    /// The player's credits. Change them through <see cref="BookCredits"/> (or the stake and win
    /// operations), which say where the credits came from; a change set here directly is booked as
    /// <see cref="CreditSource.Unbooked"/> and logged, so the books show it.
    /// </summary>
    public long TotalCredits
    {
        get => totalCredits;
        set
        {
            if (!booking)
            {
                long change = value - totalCredits;
                Log.Error("GameDate: credits changed by " + change + " without a source; booked as unbooked");
                ledger.Book(CreditSource.Unbooked, change);
                BookInJournal(CreditSource.Unbooked, change);
            }

            totalCredits = value;
            KeepScreenAwake();
            Preferences.SetString(KeyTotalCredits, value.ToString(CultureInfo.InvariantCulture));
            SendMess(KeyTotalCredits, (float)value);
        }
    }

    public float TotalExp
    {
        get
        {
            totalExp = Preferences.GetFloat(KeyTotalExp, 0f);
            return totalExp;
        }
        set
        {
            totalExp = value;
            Preferences.SetFloat(KeyTotalExp, value);
        }
    }

    /// <summary>Experience of the last spin. Setting it (any value) grants the experience of one spin.</summary>
    public float WinExp
    {
        get => winExp;
        set => GrantSpinExp();
    }

    public int CurExpBet
    {
        get
        {
            GradeInfo? row = GradeRow(curLevel);
            return row?.expBet ?? curExpBet;
        }
        set
        {
            curExpBet = value;
            Preferences.SetInt(KeyCurExpBet, value);
        }
    }

    /// <summary>The round's running win; stored positive, announced as given.</summary>
    public long CurWinCredits
    {
        get => curWinCredits;
        set
        {
            curWinCredits = Math.Abs(value);
            SendMess(nameof(GameDateEnum.CurWinCredits), value);
        }
    }

    /// <summary>Setting it pays a line win of a paid spin: credits, the round's win and the won counter.</summary>
    public long CombWinCredits
    {
        get => combWinCredits;
        set => PayWin(value, CreditSource.LineWin);
    }

    // The long-run counters are 64-bit: one win at the largest bets passes 32 bits, and a
    // counter that wrapped negative would turn the payout steering upside down.
    public long TotalCostCredits
    {
        get => totalCostCredits;
        set => SetLongRun(ref totalCostCredits, ref totalWinningCredits, value, KeyTotalCostCredits, KeyTotalWinningCredits);
    }

    public long TotalWiningCredits
    {
        get => totalWinningCredits;
        set => SetLongRun(ref totalWinningCredits, ref totalCostCredits, value, KeyTotalWinningCredits, KeyTotalCostCredits);
    }

    // One counter set; the other is written too when the long-run rule halved both.
    private void SetLongRun(ref long counter, ref long other, long value, string counterKey, string otherKey)
    {
        bool halved = LongRunReturn.Set(ref counter, ref other, value);
        StoredCredits.Write(Preferences, counterKey, counter);
        if (halved)
        {
            StoredCredits.Write(Preferences, otherKey, other);
        }
    }

    public long CurCostCredits
    {
        get => curCostCredits;
        set => curCostCredits = value;
    }

    public int CurBet
    {
        get => CurBetID;
        set
        {
            curBet = value;
            curBetID = value;
            Preferences.SetInt(KeyCurBet, value);
            Preferences.SetInt(KeyCurBetID, value);
            SendMess(KeyCurBet, value);
        }
    }

    /// <summary>The current bet in credits, as stored; anything that is not a bet step reads as the smallest bet.</summary>
    public int CurBetID
    {
        get
        {
            int stored = Preferences.GetInt(KeyCurBetID, betList[0]);
            return stored > 0 && IsBetStep(stored) ? stored : betList[0];
        }
        set
        {
            if (value < 0 || value < CurLevelMinBetID || value > GetBetData(curLevel))
            {
                return;
            }

            curBetID = value;
            CurBet = value;
            Preferences.SetInt(KeyCurBetID, value);
        }
    }

    public int CurLevelMaxBetID
    {
        get
        {
            curLevelMaxBetID = GetBetData(curLevel);
            return curLevelMaxBetID;
        }
        set
        {
            curLevelMaxBetID = value;
            SendMess(nameof(GameDateEnum.CurLevelMaxBet), value);
        }
    }

    public int CurLevelMinBetID
    {
        get
        {
            curLevelMinBetID = betList[0];
            return curLevelMinBetID;
        }
        set => curLevelMinBetID = value;
    }

    /// <summary>Position of the bet in <see cref="betList"/>; skips the levels that add no new bet.</summary>
    public int BetIndex
    {
        get => betIndex;
        set
        {
            int step = value < betIndex ? -1 : 1;
            int index = Math.Clamp(value, 0, betList.Count - 1);
            while (betList[index] <= 0)
            {
                index += step;
                if (index < 0 || index >= betList.Count)
                {
                    // Both ends of the list hold a bet, so this only guards a changed table.
                    index = Math.Clamp(index, 0, betList.Count - 1);
                    step = -step;
                }
            }

            betIndex = index;
            Preferences.SetInt(BetIndexKey, index);
        }
    }

    public int NextLoadScene
    {
        get => nextLoadScene;
        set => nextLoadScene = value;
    }

    public int PiggyBankCredits
    {
        get
        {
            piggyBankCredits = Preferences.GetInt(KeyPiggyBankCredits, 0);
            return piggyBankCredits;
        }
        set => FillPiggyBank(value);
    }

    private static bool IsBetStep(int value)
    {
        for (int i = 0; i < betList.Count; i++)
        {
            if (betList[i] == value)
            {
                return true;
            }
        }

        return false;
    }
}
