using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>The paylines of one machine, built from the built-in table of its layout group.</summary>
public sealed class WinLines
{
    public enum WinLineGroup
    {
        def = 0,
        Line_5_3_30 = 1,
        Line_3_1_1 = 2,
        Line_5_4_42 = 3,
        Line_3_3_27 = 4,
        Line_5_3_15 = 5,
        Line_5_3_24 = 6,
        Line_5_3_9 = 7,
        Line_5_3_12 = 8,
        Line_6_5_30 = 9,
    }

    /// <summary>The paylines of the machine being played.</summary>
    public static WinLines? instance => SlotMachine.Current?.winLines;

    public WinLineGroup winLinesGroup = WinLineGroup.Line_5_3_30;
    public readonly List<OneLine> levelWinLines = [];

    public WinLines()
        : this(WinLineGroup.Line_5_3_30)
    {
    }

    public WinLines(WinLineGroup group, bool log = false)
    {
        winLinesGroup = group;
        ChooseLevel(log);
    }

    /// <summary>Rebuilds <see cref="levelWinLines"/> from the group's table, in table order.</summary>
    public void ChooseLevel(bool log = true)
    {
        levelWinLines.Clear();
        if (winLinesGroup == WinLineGroup.def)
        {
            return;
        }

        WinLineTables.Fill(winLinesGroup, levelWinLines);
        if (log)
        {
            Log.Info(winLinesGroup + " lines: " + levelWinLines.Count);
        }
    }
}
