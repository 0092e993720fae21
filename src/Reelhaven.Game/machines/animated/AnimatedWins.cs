using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>Which cells of a machine get an animated copy: its kinds with a line animation, and whether its wilds have one.</summary>
public sealed class AnimatedWinSpec(string controller, CardType[] lineKinds, bool wildCopies, bool startOnLines)
{
    public static readonly AnimatedWinSpec Level12 = new("Level12CTL", [CardType.Nine, CardType.Six, CardType.Seven, CardType.Eight], wildCopies: true, startOnLines: false);
    public static readonly AnimatedWinSpec Level18 = new("Level18CTL", [CardType.Five, CardType.Six, CardType.Seven, CardType.Eight], wildCopies: true, startOnLines: true);
    public static readonly AnimatedWinSpec Level19 = new("Level19CTL", [CardType.Nine, CardType.Six, CardType.Seven, CardType.Eight], wildCopies: true, startOnLines: false);
    public static readonly AnimatedWinSpec Level20 = new("Level20CTL", [CardType.Five, CardType.Six, CardType.Seven, CardType.Eight], wildCopies: false, startOnLines: false);

    public string Controller { get; } = controller;

    /// <summary>Wild cells on a winning line get the wild's copy.</summary>
    public bool WildCopies { get; } = wildCopies;

    /// <summary>"startAnim" is fired on the line copies (else on the special-symbol copies).</summary>
    public bool StartOnLines { get; } = startOnLines;

    public bool HasLineCopy(CardType kind) => Array.IndexOf(lineKinds, kind) >= 0;
}

/// <summary>One animated copy: over <see cref="Cell"/>, showing <see cref="Kind"/>; on a winning line or over a landed special symbol.</summary>
public readonly record struct AnimatedCopy(int Cell, CardType Kind, bool OnLine);

/// <summary>
/// Where the animated symbol wins put their copies: over every landed Bonus and FreeSpin symbol,
/// and over the cells of each winning line (the first cells up to its length): a wild cell gets
/// the wild's copy on machines that have one, the other cells the line kind's, if that kind has
/// an animation. A cell on several lines gets one copy per line.
/// </summary>
public static class AnimatedWins
{
    public const string BonusTag = "18BonusAnim";
    public const string FreespinTag = "18FreespinAnim";

    public static bool IsSpecial(CardType kind) => kind is CardType.FreeSpin or CardType.Bonus;

    /// <summary>The tag a special symbol's copy carries.</summary>
    public static string TagOf(CardType kind) => kind == CardType.Bonus ? BonusTag : FreespinTag;

    /// <summary>The line copies of <paramref name="lines"/> on <paramref name="grid"/>, into <paramref name="into"/>.</summary>
    public static void LineCopies(AnimatedWinSpec spec, ReelGrid grid, List<OneLine> lines, List<AnimatedCopy> into)
    {
        for (int l = 0; l < lines.Count; l++)
        {
            OneLine line = lines[l];
            bool kindHasCopy = spec.HasLineCopy(line.lineWinType);
            int last = Math.Min(line.lineWinNum, grid.CardsMaxGroup);
            for (int reel = 1; reel <= last; reel++)
            {
                int row = line.order[reel];
                if (row < 1 || row > grid.CardsMaxRow)
                {
                    continue;
                }

                int cell = grid.IndexOf(reel, row);
                if (grid.kinds[cell] == CardType.Wild)
                {
                    if (spec.WildCopies)
                    {
                        into.Add(new AnimatedCopy(cell, CardType.Wild, OnLine: true));
                    }
                }
                else if (kindHasCopy)
                {
                    into.Add(new AnimatedCopy(cell, line.lineWinType, OnLine: true));
                }
            }
        }
    }

    /// <summary>The visible Bonus and FreeSpin cells, into <paramref name="into"/>.</summary>
    public static void SpecialCopies(ReelGrid grid, List<AnimatedCopy> into)
    {
        int[] visible = grid.visibleCells;
        for (int i = 0; i < visible.Length; i++)
        {
            CardType kind = grid.kinds[visible[i]];
            if (IsSpecial(kind))
            {
                into.Add(new AnimatedCopy(visible[i], kind, OnLine: false));
            }
        }
    }

    /// <summary>A special symbol's copy plays its win ("winAnim") when the round has three or more of its kind.</summary>
    public static bool WinAnim(CardType special, ARoundResult round) =>
        special == CardType.Bonus ? round.BonusCardNum > 2 : special == CardType.FreeSpin && round.FreeSpinCardNum > 2;

    /// <summary>Whether the spin as evaluated shows any animated copy (what the feature counts).</summary>
    public static bool AnyCopy(AnimatedWinSpec spec, SlotRound round)
    {
        ReelGrid grid = round.Grid;
        int[] visible = grid.visibleCells;
        if (grid.AnySlotHolds(CardType.FreeSpin, CardType.Bonus))
        {
            for (int i = 0; i < visible.Length; i++)
            {
                if (IsSpecial(grid.kinds[visible[i]]))
                {
                    return true;
                }
            }
        }

        List<OneLine> lines = round.Spin.winningLines;
        for (int l = 0; l < lines.Count; l++)
        {
            if (spec.HasLineCopy(lines[l].lineWinType) || (spec.WildCopies && lines[l].IsContianType(grid, CardType.Wild)))
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>The animated symbol wins of a machine without other rules: counts the spins that show copies.</summary>
public sealed class AnimatedWinRule(AnimatedWinSpec spec) : RoundRule
{
    public AnimatedWinSpec Spec { get; } = spec;

    public override void AfterEvaluation(SlotRound round)
    {
        if (AnimatedWins.AnyCopy(Spec, round))
        {
            round.Fired(this);
        }
    }
}
