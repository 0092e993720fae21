/*
 * Turns gained experience into levels and carries a level change to the cached grade values, the
 * store and the listeners. Assigning CurLevelExp weighs the amount against CurLevelUpExp and may
 * raise the level, while assigning CurLevel sets it outright and leaves the experience alone. Both
 * go through ApplyLevel and then AnnounceLevel.
 */
namespace Reelhaven.Core;

// The level and its experience: one level per call, keys written before anything is announced.
public sealed partial class GameDate
{
    public int CurLevel
    {
        get => curLevel;
        set
        {
            ApplyLevel(value);
            AnnounceLevel();
        }
    }

    public float CurLevelExp
    {
        get => curLevelExp;
        set
        {
            // At the top level experience is pinned to 0, and the call ends without writing a key
            // or sending a message.
            if (curLevel >= MaxLevel)
            {
                curLevelExp = 0f;
                return;
            }

            curLevelExp = value;
            bool levelUp = false;
            if (curLevelExp >= CurLevelUpExp)
            {
                // One level per call, whatever the surplus.
                curLevelExp -= CurLevelUpExp;
                // Must follow the subtraction, because CurLevelUpExp is looked up by curLevel.
                // With a need of 10, setting 25 leaves 15, weighed against the new level's need
                // only at the next assignment.
                ApplyLevel(curLevel + 1);
                levelUp = true;
                if (curLevel == MaxLevel)
                {
                    curLevelExp = 0f;
                }
            }

            Preferences.SetFloat(KeyCurLevelExp, curLevelExp);
            if (levelUp)
            {
                AnnounceLevel();
            }

            SendMess(KeyCurLevelExp, curLevelExp);
        }
    }

    public float CurLevelUpExp
    {
        get
        {
            // Looked up afresh on each read, so a need stored by the setter or ApplyLevel lasts
            // only until then.
            curLevelUpNeedExp = listNeedExp[Math.Clamp(curLevel, 0, listNeedExp.Count - 1)];
            return curLevelUpNeedExp;
        }
        set => curLevelUpNeedExp = value;
    }

    public float CurExpRate
    {
        get
        {
            curExpRate = curLevelExp / CurLevelUpExp;
            return curExpRate;
        }
    }

    private GradeInfo? GradeRow(int level) =>
        level >= 0 && level < gradeInfoList.Count ? gradeInfoList[level] : null;

    // The stored half of a level change: numbers, caches and keys, and the unlock flag.
    private void ApplyLevel(int value)
    {
        curLevel = value;
        GradeInfo? row = GradeRow(value);
        if (row == null)
        {
            Platform.Log.Error("GameDate: the grade table has no row for level " + value + "; using the built-in row");
            row = BuiltInGradeRows()[Math.Clamp(value, 0, MaxLevel)];
        }

        curLevelUpNeedExp = row.levelUpNeedExp;
        curLevelMaxBetID = row.maxBetID;
        curLevelMinBetID = row.minBetID;
        CurExpBet = row.expBet;
        Preferences.SetInt(KeyCurLevel, value);
        // Levels 4, 8, 12 and so on qualify; a jump from 3 to 5 skips the call.
        if (value % 4 == 0 && Context?.LevelUnlocks is { HasLockedMachines: true } unlocks)
        {
            unlocks.NeedUnlockLevel();
        }
    }

    // The announced half: the level's maximum bet, then the level.
    private void AnnounceLevel()
    {
        SendMess(nameof(GameDateEnum.CurLevelMaxBet), curLevelMaxBetID);
        SendMess(KeyCurLevel, curLevel);
    }
}
