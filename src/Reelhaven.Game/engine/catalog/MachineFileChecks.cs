using System.Globalization;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The checks a machine file must pass before its machine can be played, beyond its shape:
/// something to draw, pay tables and paylines that fit its reels and rows, jackpot bets, scene
/// index, reel timings and sizes in range. Each problem names the file and the field; a machine
/// with one is refused (the lobby and the other machines go on).
/// </summary>
public static class MachineFileChecks
{
    public const int MaxJackpotBet = 10_000;
    public const float MaxStopDelay = 5f;
    public const float MaxMoveSpeed = 100_000f;
    public const float MinCellSize = 10f;
    public const float MaxCellSize = 1000f;
    public const float MaxTravel = 5000f;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The first problem of <paramref name="d"/> as "file: field ...", or null when the machine can be played.</summary>
    public static string? Refusal(MachineDefinition d)
    {
        string file = d.SourceName;
        foreach (string problem in Problems(d))
        {
            return file + ": " + problem;
        }

        return null;
    }

    /// <summary>
    /// Why a machine's scene cannot play it apart from its controllers: the catalogue's refusal of
    /// a machine whose file is missing or unreadable, else the file checks.
    /// </summary>
    public static string? RefusalOf(MachineDefinition d) => d.Kinds.Count == 0 && d.Refusal != null ? d.Refusal : Refusal(d);

    public static IEnumerable<string> Problems(MachineDefinition d)
    {
        if (d.SceneIndex >= 0 && (d.SceneIndex < (int)GameEnums.SceneIndex.Level01 || d.SceneIndex > (int)GameEnums.SceneIndex.Level22))
        {
            yield return "sceneIndex " + d.SceneIndex.ToString(Inv) + " is not a machine's scene (Level01 to Level22 are "
                + ((int)GameEnums.SceneIndex.Level01).ToString(Inv) + " to " + ((int)GameEnums.SceneIndex.Level22).ToString(Inv) + ")";
        }
        else if (d.SceneIndex >= 0 && SlotScenes.FromName(d.Name) >= 0 && SlotScenes.FromName(d.Name) != d.SceneIndex)
        {
            yield return "sceneIndex " + d.SceneIndex.ToString(Inv) + " is " + (GameEnums.SceneIndex)d.SceneIndex + "'s, not " + d.Name + "'s";
        }

        if (d.TypeBet <= 0)
        {
            yield return "typeBet " + d.TypeBet.ToString(Inv) + " leaves the normal kinds without a chance to be drawn; it must be above 0";
        }

        foreach (string problem in PayTables(d))
        {
            yield return problem;
        }

        if (PaylineProblem(d) is { } lines)
        {
            yield return lines;
        }

        if (d.Jackpot is { } j)
        {
            foreach ((string name, int bet) in new[] { ("minorBet", j.MinorBet), ("majorBet", j.MajorBet), ("superBet", j.SuperBet) })
            {
                if (bet < 1 || bet > MaxJackpotBet)
                {
                    yield return "jackpot." + name + " " + bet.ToString(Inv) + " is out of range (1 to " + MaxJackpotBet.ToString(Inv) + ")";
                }
            }
        }

        MachineDefinition.ReelMotion m = d.Motion;
        if (!InRange(m.CardStopDelayTime, 0f, MaxStopDelay))
        {
            yield return "reelMotion.cardStopDelayTime " + m.CardStopDelayTime.ToString(Inv) + " is out of range (0 to " + MaxStopDelay.ToString(Inv) + " s)";
        }

        if (!InRange(m.CardMoveSpeed, 1f, MaxMoveSpeed))
        {
            yield return "reelMotion.cardMoveSpeed " + m.CardMoveSpeed.ToString(Inv) + " is out of range (1 to " + MaxMoveSpeed.ToString(Inv) + ")";
        }

        if (!InRange(m.CellWidth, MinCellSize, MaxCellSize) || !InRange(m.CellHeight, MinCellSize, MaxCellSize))
        {
            yield return "reelMotion.cellWidth/cellHeight " + m.CellWidth.ToString(Inv) + " x " + m.CellHeight.ToString(Inv)
                + " is out of range (" + MinCellSize.ToString(Inv) + " to " + MaxCellSize.ToString(Inv) + ")";
        }

        if (!InRange(m.CardMaxY, -MaxTravel, MaxTravel) || !InRange(m.CardMinY, -MaxTravel, MaxTravel) || !(m.CardMaxY > m.CardMinY))
        {
            yield return "reelMotion.cardMaxY/cardMinY " + m.CardMaxY.ToString(Inv) + " / " + m.CardMinY.ToString(Inv)
                + " must lie within ±" + MaxTravel.ToString(Inv) + " with cardMaxY above cardMinY";
        }

        if (!InRange(d.MusicVolume, 0f, 1f))
        {
            yield return "musicVolume " + d.MusicVolume.ToString(Inv) + " is out of range (0 to 1)";
        }
    }

    // A kind that pays on the lines needs a pay for every count of matching reels, 0 to the reels
    // (a longer table only holds pays no line can reach).
    private static IEnumerable<string> PayTables(MachineDefinition d)
    {
        foreach (MachineDefinition.KindDefinition k in d.Kinds)
        {
            if (!MachineCatalog.TryParseKind(k.Kind, out CardType kind))
            {
                continue;
            }

            bool paysOnLines = !k.IsSepcial || kind == CardType.Wild;
            if (paysOnLines && k.CardValue.Length > 0 && k.CardValue.Length < d.Reels + 1)
            {
                yield return "kinds." + k.Kind + ".cardValue has " + k.CardValue.Length.ToString(Inv) + " pays but the machine has "
                    + d.Reels.ToString(Inv) + " reels (a pay for 0 to " + d.Reels.ToString(Inv) + " reels: " + (d.Reels + 1).ToString(Inv) + " pays)";
            }

            foreach (int v in k.CardValue)
            {
                if (v < 0)
                {
                    yield return "kinds." + k.Kind + ".cardValue holds a negative pay";
                    break;
                }
            }
        }
    }

    // The payline group names its grid (Line_5_3_30: 5 reels, 3 rows); every line must stay inside it.
    private static string? PaylineProblem(MachineDefinition d)
    {
        if (!Enum.TryParse(d.PaylineGroup, out WinLines.WinLineGroup group) || group == WinLines.WinLineGroup.def)
        {
            return null; // the shape check reports an unknown group
        }

        string[] parts = d.PaylineGroup.Split('_');
        if (parts.Length == 4 && int.TryParse(parts[1], NumberStyles.None, Inv, out int reels) && int.TryParse(parts[2], NumberStyles.None, Inv, out int rows)
            && (reels != d.Reels || rows != d.Rows))
        {
            return "paylineGroup " + d.PaylineGroup + " is drawn for " + reels.ToString(Inv) + " reels and " + rows.ToString(Inv)
                + " rows, but the machine has " + d.Reels.ToString(Inv) + " reels and " + d.Rows.ToString(Inv) + " rows";
        }

        var lines = new WinLines(group);
        foreach (OneLine line in lines.levelWinLines)
        {
            if (line.Length < d.Reels)
            {
                return "paylineGroup " + d.PaylineGroup + ": line " + line.lineID.ToString(Inv) + " crosses " + line.Length.ToString(Inv) + " reels, not " + d.Reels.ToString(Inv);
            }

            for (int reel = 1; reel <= d.Reels; reel++)
            {
                int row = line.order[reel];
                if (row < 1 || row > d.Rows)
                {
                    return "paylineGroup " + d.PaylineGroup + ": line " + line.lineID.ToString(Inv) + " crosses row " + row.ToString(Inv)
                        + " on reel " + reel.ToString(Inv) + ", outside the " + d.Rows.ToString(Inv) + " rows";
                }
            }
        }

        return null;
    }

    private static bool InRange(float value, float min, float max) => float.IsFinite(value) && value >= min && value <= max;
}
