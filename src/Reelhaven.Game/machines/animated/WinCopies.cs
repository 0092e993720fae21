using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// The animated copies of one machine's symbol wins: a copy of the symbol, with a turning shine
/// behind it, is put over each landed Bonus or FreeSpin symbol and over the cells of the winning
/// lines; the cell under it is hidden 0.1 s later. The copy's animator breathes while idle, jumps
/// on "startAnim" and pulses and wiggles while "winAnim" is set. At the next spin the copies go
/// and the cells come back.
/// </summary>
internal sealed class WinCopies(Behaviour owner, AnimatedWinSpec spec)
{
    public const float HideDelay = 0.1f;
    private const int CopyOrder = 17;

    private readonly List<AnimatedCopy> planned = [];

    /// <summary>Copies over special symbols since the last win presentation.</summary>
    public readonly List<GameObject> specialAnims = [];

    /// <summary>Every copy since the spin started.</summary>
    public readonly List<GameObject> oneSpinAnims = [];

    public AnimatedWinSpec Spec => spec;

    // What the presenting components call from their round listeners: the round's reels, when it has them.
    private static Cards? ReelsOf(LevelComCTL? round) => round?.reels as Cards;

    /// <summary>The round broadcast <c>PlaySpinAnm</c>: the copies of the last spin go.</summary>
    public void NextSpin(LevelComCTL? round)
    {
        if (ReelsOf(round) is { } reels)
        {
            NextSpin(reels);
        }
    }

    /// <summary>The round broadcast <c>ACardAnimEnd</c>: the cell that stopped gets its copy if it is special.</summary>
    public void CardLanded(LevelComCTL? round)
    {
        if (ReelsOf(round) is { } reels)
        {
            CardLanded(reels);
        }
    }

    /// <summary>
    /// The round broadcast <c>PlayASpinWinAnm</c>: the spin's win is presented. Returns the round
    /// result presented (null when the round has no spin to show) and whether the spin won lines.
    /// </summary>
    public ARoundResult? WinPresentation(LevelComCTL? round, out bool linesWon)
    {
        linesWon = false;
        if (ReelsOf(round) is not { } reels || round is not { aSpinResult: { } spin, aRoundResult: { } result, machine: { } machine })
        {
            return null;
        }

        linesWon = spin.winningLines.Count > 0;
        WinPresentation(reels, spin, result, machine.grid);
        return result;
    }

    /// <summary>A cell stopped (its reel and row in <see cref="Card.posX"/>, <see cref="Card.posY"/>): a special symbol gets its copy.</summary>
    public void CardLanded(Cards reels)
    {
        int reel = Card.posX, row = Card.posY;
        if (reel < 1 || row < 1 || reel > reels.CardsMaxGroup || row > reels.CardsMaxRow || reels.cards[reel, row] is not { } card)
        {
            return;
        }

        if (!AnimatedWins.IsSpecial(card.mycardType))
        {
            return;
        }

        GameObject copy = MakeCopy(card, card.mycardType);
        copy.Tag = AnimatedWins.TagOf(card.mycardType);
        if (!spec.StartOnLines)
        {
            copy.GetComponent<Animator>()?.SetTrigger("startAnim");
        }

        specialAnims.Add(copy);
        oneSpinAnims.Add(copy);
        owner.StartRoutine(HideCell(card));
    }

    /// <summary>The spin's win is presented: line copies, and the special copies of a round with three or more play their win.</summary>
    public void WinPresentation(Cards reels, ResultOfSlots spin, ARoundResult round, ReelGrid grid)
    {
        planned.Clear();
        AnimatedWins.LineCopies(spec, grid, spin.winningLines, planned);
        foreach (AnimatedCopy c in planned)
        {
            if (reels.CardAt(c.Cell) is not { } card)
            {
                continue;
            }

            GameObject copy = MakeCopy(card, c.Kind);
            if (spec.StartOnLines)
            {
                copy.GetComponent<Animator>()?.SetTrigger("startAnim");
            }

            oneSpinAnims.Add(copy);
            owner.StartRoutine(HideCell(card));
        }

        foreach (GameObject copy in specialAnims)
        {
            CardType kind = copy.Tag == AnimatedWins.BonusTag ? CardType.Bonus : CardType.FreeSpin;
            if (copy.IsAlive && AnimatedWins.WinAnim(kind, round))
            {
                copy.GetComponent<Animator>()?.SetBool("winAnim", true);
            }
        }

        specialAnims.Clear();
    }

    /// <summary>The next spin: every cell shows again and the copies go.</summary>
    public void NextSpin(Cards reels)
    {
        foreach (Card card in reels.allCardsList)
        {
            card.Transform.LocalScale = card.cardStartScale;
        }

        foreach (GameObject copy in oneSpinAnims)
        {
            GameObject.Destroy(copy);
        }

        oneSpinAnims.Clear();
        specialAnims.Clear();
    }

    private IEnumerator HideCell(Card card)
    {
        yield return Wait.Seconds(HideDelay);
        if (card.IsAlive)
        {
            card.Transform.LocalScale = Vector3.Zero;
        }
    }

    // A copy of the cell's symbol in the cell's place, with its shine and its animator.
    private static GameObject MakeCopy(Card card, CardType kind)
    {
        var copy = new GameObject("WinCopy" + kind, card.Transform.Parent);
        copy.Transform.Position = card.cardStartPos;
        copy.Transform.LocalScale = card.cardStartScale;

        var shine = new GameObject("Shine", copy.Transform);
        SpriteRenderer glow = shine.AddComponent<SpriteRenderer>();
        glow.PixelsPerUnit = 1f;
        glow.SortingOrder = CopyOrder;
        if (card.Owner is { } reels)
        {
            float side = Math.Max(reels.cellWidth, reels.cellHeight) * 1.1f / Art.FeatureArt.CellSize;
            shine.Transform.LocalScale = new Vector3(side, side, 1f);
        }

        var frames = new Sprite[Art.FeatureArt.ShineFrames];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = Scenes.MachineSceneAssets.SpriteOf(card.GameObject.Host, Art.FeatureArt.Shine(i)) ?? Sprite.Whole(Texture2D.White, "pixel");
        }

        shine.AddComponent<Animator>().AddClip(AnimationClip.FromFrames("Shine", frames, 12f));

        var symbol = new GameObject("Symbol", copy.Transform);
        SpriteRenderer picture = symbol.AddComponent<SpriteRenderer>();
        if (card.cardImg is { } img)
        {
            picture.Sprite = img.Sprite;
            picture.PixelsPerUnit = img.PixelsPerUnit;
            symbol.Transform.LocalPosition = img.Transform.LocalPosition;
            symbol.Transform.LocalScale = img.Transform.LocalScale;
        }

        picture.SortingOrder = CopyOrder + 1;
        Vector3 rest = symbol.Transform.LocalPosition;
        Vector3 size = symbol.Transform.LocalScale;
        Animator animator = copy.AddComponent<Animator>();
        animator.AddClip(AnimationClip.FromCurve("Idle", 1.2f, (_, t) =>
        {
            float breathe = 1f + (0.04f * MathF.Sin(t * MathF.Tau));
            symbol.Transform.LocalScale = size * breathe;
            symbol.Transform.LocalPosition = rest;
        }, loop: true));
        animator.AddClip(AnimationClip.FromCurve("Win", 0.6f, (_, t) =>
        {
            float hop = MathF.Abs(MathF.Sin(t * MathF.PI));
            float squash = t < 0.1f || t > 0.9f ? 0.9f : 1f;
            symbol.Transform.LocalPosition = rest + new Vector3(0f, 26f * hop, 0f);
            symbol.Transform.LocalScale = new Vector3(size.X * (2f - squash), size.Y * squash, size.Z);
        }, loop: true));
        animator.AddClip(AnimationClip.FromCurve("WinAnim", 0.8f, (_, t) =>
        {
            float pulse = 1f + (0.18f * MathF.Abs(MathF.Sin(t * MathF.PI)));
            symbol.Transform.LocalScale = size * pulse;
            symbol.Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f * MathF.Sin(t * MathF.Tau));
            symbol.Transform.LocalPosition = rest;
        }, loop: true));
        animator.OnTrigger(null, "Win", "startAnim");
        animator.WhenBool(null, "WinAnim", "winAnim");
        return copy;
    }
}

/// <summary>The decorations beside the reels that wave while a spin wins and rise on a big win.</summary>
internal static class WinFlags
{
    /// <summary>The pair beside the reels: the top pennant left of reel 1 and the flag right of the last reel (which rises when <paramref name="flagRises"/>).</summary>
    public static (Animator Top, Animator Flag) MakePair(Transform beside, Cards reels, bool flagRises) =>
        (Make(beside, "topFlag", reels.LocalPositionOf(-0.2f, 0.2f), rises: false),
         Make(beside, "flag", reels.LocalPositionOf(reels.CardsMaxGroup + 1.2f, 0.2f), rises: flagRises));

    /// <summary>A pennant beside the reels: idle, "isWin" waves it; with <paramref name="rises"/> "startAnim" raises it and "endAnim" lowers it.</summary>
    public static Animator Make(Transform parent, string name, Vector3 at, bool rises)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = at;
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        r.PixelsPerUnit = 1f;
        r.SortingOrder = 11;
        var frames = new Sprite[Art.FeatureArt.FlagFrames];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = Scenes.MachineSceneAssets.SpriteOf(parent.GameObject.Host, Art.FeatureArt.Flag(i)) ?? Sprite.Whole(Texture2D.White, "pixel");
        }

        r.Sprite = frames[0];
        Animator a = o.AddComponent<Animator>();
        a.AddClip(AnimationClip.FromCurve("Idle", 1f, (g, _) => g.Transform.LocalScale = Vector3.One * (rises ? 0.6f : 1f), loop: true));
        a.AddClip(AnimationClip.FromFrames("Wave", frames, 8f));
        a.WhenBool("Idle", "Wave", "isWin");
        a.WhenBool("Wave", "Idle", "isWin", value: false);
        if (rises)
        {
            a.AddClip(new AnimationClip("Raise", 0.5f, loop: true) { Frames = frames, Sample = (g, t) => g.Transform.LocalScale = Vector3.One * (0.6f + (0.4f * Math.Min(1f, t * 2f))) });
            a.OnTrigger(null, "Raise", "startAnim");
            a.OnTrigger("Raise", "Idle", "endAnim");
        }

        return a;
    }
}
