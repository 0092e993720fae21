using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

public sealed partial class GameDate
{
    /// <summary>The screen's sleep timeout as the player data last asked for it: -1 never sleep, 0 may sleep.</summary>
    public int ScreenSleepTimeout { get; private set; } = -1;

    /// <summary>The maximum bet of a level (1 to 120); a level without its own entry takes the one below.</summary>
    public int GetBetData(int curLevel)
    {
        int index = Math.Clamp(curLevel, 1, MaxLevel) - 1;
        while (index > 0 && betList[index] <= 0)
        {
            index--;
        }

        bet = betList[index];
        return bet;
    }

    public void SendMess(GameDateArge arge) => Messenger.Broadcast(arge.messageString, arge);

    public void SendMess(string message, int value)
    {
        GameDateArge arge = RentArge(message);
        arge.argeInt = value;
        Send(arge);
    }

    /// <summary>Sends credits: the full amount in <see cref="GameDateArge.argeLong"/>, and in <see cref="GameDateArge.argeInt"/> held at the 32-bit limits.</summary>
    public void SendMess(string message, long value)
    {
        GameDateArge arge = RentArge(message);
        arge.argeLong = value;
        arge.argeInt = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        Send(arge);
    }

    public void SendMess(string message, float value)
    {
        GameDateArge arge = RentArge(message);
        arge.argeFloat = value;
        Send(arge);
    }

    public void SendMess(string message, string value)
    {
        GameDateArge arge = RentArge(message);
        arge.argeString = value;
        Send(arge);
    }

    /// <summary>
    /// Grants what a completed store purchase buys, on the <paramref name="terms"/> the player
    /// confirmed; every credit is booked as a purchase. Returns the credits granted.
    /// </summary>
    public long PurchaseSuccess(string productId, Progression.PurchaseTerms terms, Progression.EconomyServices economy)
    {
        int pack = Progression.ShopProducts.PackIndex(productId);
        long credits = 0;
        int points = Progression.ShopProducts.VipPoints(productId, terms.Rank);
        if (pack >= 0)
        {
            credits = Progression.ShopProducts.PackCredits(pack, terms.Rank, terms.SaleMultiple);
        }
        else if (productId == Progression.ShopProducts.PiggyBank)
        {
            credits = economy.PiggyBank.Break();
        }
        else if (Progression.ShopProducts.BundleCounter(productId) is { } counter)
        {
            credits = Progression.ShopProducts.BundleCredits(productId);
            Preferences.SetInt(counter, Math.Max(0, Preferences.GetInt(counter, 0)) + 1);
        }
        else if (productId != Progression.ShopProducts.OneMoreLuckyCard)
        {
            Log.Info("GameDate: a purchase of " + productId + " grants nothing");
        }

        if (credits > 0)
        {
            BookCredits(credits, CreditSource.Purchase);
            Progression.RewardMessages.Purchase(economy, credits);
        }

        Log.Info("purchase of " + productId + " granted: " + credits + " credits, " + points + " VIP points");
        if (points > 0)
        {
            economy.Vip.AddVipExp(points);
        }

        return credits;
    }

    /// <summary>A handler that only says it was called.</summary>
    public void Nothing(GameDateArge arge) => Log.Info("事件触发" + arge.messageString);

    /// <summary>Loads the player, then the grade and bet tables.</summary>
    public void IntGameDate()
    {
        LoadGameDate();
        GetGradeInfo();
        GetBetInfo();
    }

    public void GetGradeInfo() => Tools.GetGradeInfo(AssetsFolder, gradeInfoList);

    public void GetBetInfo() => Tools.GetBetNumInfo(AssetsFolder, betInfo);

    public void LoadGameDate()
    {
        LoadPlayer();
        ledger.Open(totalCredits);
    }

    private void LoadPlayer()
    {
        IPreferences prefs = Preferences;
        if (isNewGame)
        {
            curLevelExp = 0f;
            totalExp = 0f;
            curLevel = 1;
            totalCredits = NewGameCredits;
            piggyBankCredits = 0;
            SaveGameDate();

            // A new game empties the bank and the bet position too; both are read back from the store.
            prefs.SetInt(KeyPiggyBankCredits, 0);
            betIndex = 0;
            prefs.SetInt(BetIndexKey, 0);
            TotalCostCredits = 10;
            TotalWiningCredits = 8;
            curBetID = betList[0];
            journal.Restart(totalCredits);
            prefs.DeleteKey(RoundJournal.Key);
            return;
        }

        // Every number is checked as it is read: one bad value is replaced (and logged) on its
        // own, the rest of the player stays as stored, and the player is told what was mended.
        repairs.Clear();
        totalExp = StoredValues.Float(prefs, KeyTotalExp, 0f, 0f, float.MaxValue, repairs);
        curLevel = LoadLevel(prefs);
        float need = listNeedExp[curLevel];
        if (!levelRebuilt)
        {
            curLevelExp = StoredValues.Float(prefs, KeyCurLevelExp, 0f, 0f, curLevel >= MaxLevel ? 0f : need, repairs);
        }

        totalCredits = LoadCredits(prefs);
        piggyBankCredits = StoredValues.Int(prefs, KeyPiggyBankCredits, 0, 0, MaxPiggyBank, repairs);
        totalWinningCredits = StoredValues.Credits(prefs, KeyTotalWinningCredits, 10, 0, CreditBounds.MaxCredits, repairs);
        totalCostCredits = StoredValues.Credits(prefs, KeyTotalCostCredits, 10, 0, CreditBounds.MaxCredits, repairs);
        curBetID = betList[0];
        betIndex = StoredValues.Int(prefs, BetIndexKey, 0, 0, betList.Count - 1, repairs);
        JackPotDate.MendStoredPools(prefs, repairs);
    }

    public void SaveGameDate()
    {
        IPreferences prefs = Preferences;
        prefs.SetInt(KeyCurLevel, curLevel);
        prefs.SetFloat(KeyTotalExp, totalExp);
        prefs.SetString(KeyTotalCredits, totalCredits.ToString(CultureInfo.InvariantCulture));
        prefs.SetInt(KeyCurBet, curBet);
        prefs.SetInt(KeyCurBetID, curBetID);
        prefs.SetInt(KeyCurExpBet, curExpBet);
        prefs.SetFloat(KeyCurLevelExp, curLevelExp);
    }

    /// <summary>Counts the screen-sleep timer down by one frame.</summary>
    public void TickScreenSleep(float deltaTime)
    {
        myScreenSleepTime -= deltaTime;
        if (myScreenSleepTime < 0f)
        {
            myScreenSleepTime = screenSleepTime;
            SetSleepTimeout(AutoSpinRunning() ? -1 : 0);
        }
    }

    // Credits are decimal text of a 64-bit number. Early stores kept a 32-bit integer there; that
    // number is taken as it stands (a negative one is logged and turned positive). Credits that
    // cannot be read are rebuilt from the round journal's books where those hold together, and
    // only else reset; either way the player is told. The journal is read here, before the
    // credits it may rebuild.
    private long LoadCredits(IPreferences prefs)
    {
        journal.Load(prefs, 0, repairs);
        if (StoredValues.KindOf(prefs, KeyTotalCredits) == PreferenceType.Int)
        {
            int legacy = prefs.GetInt(KeyTotalCredits, NewGameCredits);
            long legacyCredits = legacy >= 0 ? legacy : Math.Abs((long)legacy);
            if (legacy < 0)
            {
                Log.Error("stored value " + KeyTotalCredits + " was " + legacy + ", negative credits; using " + legacyCredits);
                StoredCredits.Write(prefs, KeyTotalCredits, legacyCredits);
            }

            return StartBooks(legacyCredits);
        }

        bool saved = prefs.HasKey(KeyTotalCredits) || SavedGameExists(prefs);
        bool readable = StoredCredits.TryRead(prefs, KeyTotalCredits, out long stored);
        if (saved && readable && stored >= 0 && stored <= CreditBounds.MaxCredits)
        {
            return StartBooks(stored);
        }

        if (!saved)
        {
            return StartBooks(NewGameCredits);
        }

        string shown = prefs.HasKey(KeyTotalCredits) ? StoredValues.Shown(prefs, KeyTotalCredits) : "nothing readable";
        if (shown.Length > 42)
        {
            shown = shown[..40] + "…\"";
        }

        string what = readable
            ? "• Your credits (" + stored.ToString("n0", CultureInfo.InvariantCulture) + ") were " + (stored < 0 ? "below nothing" : "beyond what a player may hold")
            : "• Your credits could not be read (" + shown + ")";
        long credits;
        if (journal.Started && journal.BooksHoldTogether && journal.ExpectedCredits is >= 0 and <= CreditBounds.MaxCredits)
        {
            credits = journal.ExpectedCredits;
            repairs.Add(what + "; they were rebuilt from your game's books: " + credits.ToString("n0", CultureInfo.InvariantCulture) + ".");
        }
        else
        {
            credits = !readable ? NewGameCredits : stored < 0 ? 0 : CreditBounds.MaxCredits;
            journal.Restart(credits);
            journal.Save(prefs);
            repairs.Add(what + " and your game's books could not rebuild them; they were " + (readable ? "set to " : "reset to ")
                + credits.ToString("n0", CultureInfo.InvariantCulture) + ".");
        }

        Log.Error("stored value " + KeyTotalCredits + " was " + shown + "; using " + credits);
        StoredCredits.Write(prefs, KeyTotalCredits, credits);
        return credits;
    }

    // The journal's books begin with the first credits they see.
    private long StartBooks(long credits)
    {
        if (!journal.Started)
        {
            journal.Opening = credits;
        }

        return credits;
    }

    // A level that cannot be read is rebuilt from the experience the player gathered in all.
    private int LoadLevel(IPreferences prefs)
    {
        levelRebuilt = false;
        PreferenceType? kind = StoredValues.KindOf(prefs, KeyCurLevel);
        if (kind == PreferenceType.Int && prefs.GetInt(KeyCurLevel, 1) >= 1)
        {
            return StoredValues.Int(prefs, KeyCurLevel, 1, 1, MaxLevel, repairs);
        }

        // A player who never gathered experience is at the first level whether or not it was ever
        // written: credits collected in the lobby before the first spin leave a saved game without one.
        if (kind == null && (!SavedGameExists(prefs) || !(prefs.HasKey(KeyTotalExp) || prefs.HasKey(KeyCurLevelExp))))
        {
            return 1;
        }

        string shown = kind == null ? "nothing readable" : StoredValues.Shown(prefs, KeyCurLevel);
        int level = 1;
        float left = totalExp;
        while (level < MaxLevel && left >= listNeedExp[level])
        {
            left -= listNeedExp[level];
            level++;
        }

        curLevelExp = level >= MaxLevel ? 0f : left;
        levelRebuilt = true;
        prefs.SetInt(KeyCurLevel, level);
        prefs.SetFloat(KeyCurLevelExp, curLevelExp);
        Log.Error("stored value " + KeyCurLevel + " was " + shown + ", expected a whole number from 1 to " + MaxLevel + "; using " + level
            + " (rebuilt from the experience " + totalExp.ToString(CultureInfo.InvariantCulture) + ")");
        repairs.Add("• Your level could not be read (" + (shown.Length > 42 ? shown[..40] + "…" : shown) + "); it was rebuilt from your experience: level "
            + level.ToString(CultureInfo.InvariantCulture) + ".");
        return level;
    }

    // Something of a player is in the store, even if its level or credits are not.
    private static bool SavedGameExists(IPreferences prefs) =>
        prefs.HasKey(KeyTotalExp) || prefs.HasKey(KeyCurLevelExp) || prefs.HasKey(RoundJournal.Key) || prefs.HasKey(KeyTotalCostCredits);

    private void Send(GameDateArge arge)
    {
        try
        {
            Messenger.Broadcast(arge.messageString, arge);
        }
        finally
        {
            sendDepth--;
        }
    }

    // The experience of one paid spin: the closer the bet is to the level's maximum, the more.
    private void GrantSpinExp()
    {
        int maxBet = GetBetData(curLevel);
        int count = 0;
        for (int i = Math.Max(betIndex, 0); i < betList.Count; i++)
        {
            int step = betList[i];
            if (step <= 0)
            {
                continue;
            }

            if (step >= maxBet)
            {
                break;
            }

            count++;
        }

        float exp;
        if (count < 20)
        {
            float need = CurLevelUpExp;
            exp = need / (need * ((count * 0.3f) + 1f));
        }
        else
        {
            exp = 0.14f;
        }

        if (CurBetID == maxBet)
        {
            exp = 1f;
        }

        winExp = exp;
        if (exp > 0f)
        {
            CurLevelExp = curLevelExp + exp;
            TotalExp = TotalExp + winExp;
        }
    }

    private void PayWin(long value, CreditSource source)
    {
        using IDisposable batch = Preferences.BeginBatch();
        combWinCredits = Math.Abs(value);
        CurWinCredits = curWinCredits + combWinCredits;
        BookCredits(combWinCredits, source);
        TotalWiningCredits += combWinCredits;
        if (Context?.BigWinVoice.IsBigWinVoiceDue == true && !InVoicelessMachine())
        {
            if (OwnHost is { } host && GameContext.For(host).Sound is { CanPlay: true } sound)
            {
                sound.PlayEffect("Effect/" + (GameRandom.Range(0, 100) > 50 ? "OK" : "wow"));
            }

            StartSoundDucking();
        }

        SendMess(nameof(GameDateEnum.CombWinCredits), value);
    }

    private void FillPiggyBank(int value)
    {
        int max = MaxPiggyBank;
        int old = PiggyBankCredits;
        piggyBankCredits = Math.Min(max, value);
        Preferences.SetInt(KeyPiggyBankCredits, piggyBankCredits);
        if (old != max && piggyBankCredits == max)
        {
            tipTimer = -1;
        }
        else
        {
            tipTimer -= 1;
        }

        bool notice = tipTimer <= 0 && piggyBankCredits > 20000;
        if (notice)
        {
            tipTimer = GameRandom.Range(25, 60);
        }

        piggyBank.Grew(piggyBankCredits, notice);
    }

    private void KeepScreenAwake()
    {
        SetSleepTimeout(-1);
        myScreenSleepTime = screenSleepTime;
    }

    private void SetSleepTimeout(int timeout)
    {
        if (ScreenSleepTimeout == timeout)
        {
            return;
        }

        ScreenSleepTimeout = timeout;
        ApplySleepTimeout(timeout);
    }

    partial void ApplySleepTimeout(int timeout);

    private partial bool InVoicelessMachine();

    private partial void StartSoundDucking();
}
