/*
 * Shows what Level17Rule decided for a spin, using one reusable overlay per reel and the glow that
 * Level17Card draws on its own cell. SpinDrawn stops the old glows and fades out the big wilds
 * that no longer stand. ShowChange then raises an overlay for each entry in the rule's grown list,
 * waits, and lights the Eights if lines were doubled. An overlay's active flag tells whether a big
 * wild is on screen, so it is cleared only once the fade-out has finished.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level17's big wilds on screen: a wild that grows rises into a wild two cells tall, which fades
/// in over the reels and stands through the next spin; when an Eight doubles lines of Nines, the
/// Eights glow.
/// </summary>
public sealed class Level17CTL : WildPresenter<Level17Rule>
{
    /// <summary>Wait before the grid pays after a big wild grew, and otherwise.</summary>
    public const float GrowWait = 2f;
    public const float PlainWait = 0.1f;

    /// <summary>One big-wild overlay per reel (index = reel).</summary>
    public SpriteRenderer?[] bigWilds = [];

    protected override void Start()
    {
        if (Reels is not { } reels)
        {
            return;
        }

        // One slot more than there are reels, so a reel number indexes directly; slot 0 stays
        // null.
        bigWilds = new SpriteRenderer?[reels.CardsMaxGroup + 1];
        for (int reel = 1; reel <= reels.CardsMaxGroup; reel++)
        {
            bigWilds[reel] = NewOverlay(reels, "BigWild" + reel, Art.FeatureArt.BigWild);
        }
    }

    protected override void SpinDrawn(Level17Rule decided, Cards reels)
    {
        // The glow loops without end, so it has to be stopped explicitly.
        foreach (Card card in reels.allCardsInGame)
        {
            card.GetComponent<Level17Card>()?.CloseAnm();
        }

        // Big wilds that stand for this spin stay; the others fade away.
        ReelGrid? grid = reels.Grid;
        for (int reel = 1; reel < bigWilds.Length; reel++)
        {
            SpriteRenderer? overlay = bigWilds[reel];
            if (overlay == null || !overlay.GameObject.ActiveSelf)
            {
                continue;
            }

            // A wild grown on reel 2 is in standing for the next spin, so its overlay stays; one
            // spin later standing is empty and it fades.
            if (grid != null && StandsOn(decided, grid, reel))
            {
                continue;
            }

            CloseBigWild(overlay);
        }
    }

    /// <summary>Fades every big wild away.</summary>
    public void CloseAllBigWild()
    {
        foreach (SpriteRenderer? overlay in bigWilds)
        {
            if (overlay != null && overlay.GameObject.ActiveSelf)
            {
                CloseBigWild(overlay);
            }
        }
    }

    protected override RevealedCells? RevealedOf(Level17Rule decided) => decided.Revealed;

    protected override bool HasChange(Level17Rule decided) => decided.grown.Count > 0 || decided.isLined;

    protected override IEnumerator ShowChange(Level17Rule decided, Cards reels)
    {
        ReelGrid? grid = reels.Grid;
        for (int i = 0; grid != null && i < decided.grown.Count; i++)
        {
            BecomeBigWild(reels, grid, decided.grown[i]);
        }

        yield return Wait.Seconds(decided.grown.Count > 0 ? GrowWait : PlainWait);
        if (decided.isLined)
        {
            // Comes before the glow because PlayPrincessAnm picks cells by their card's
            // mycardType, so revealed cells need their final kind by then.
            ShowFinalKinds(reels, decided.Revealed);
            foreach (Card card in reels.allCardsInGame)
            {
                card.GetComponent<Level17Card>()?.PlayPrincessAnm();
            }

            FeatureSounds.Play(this, FeatureSounds.LinesDoubled);
            yield return Wait.Seconds(0.8f);
        }
    }

    private void BecomeBigWild(Cards reels, ReelGrid grid, int lowerCell)
    {
        // The rule grows wilds only from row 2 downward, so row - 1 exists: a lower cell in row 3
        // covers rows 2 and 3.
        int reel = grid.ReelOf(lowerCell), row = grid.RowOf(lowerCell);
        if (reel >= bigWilds.Length || bigWilds[reel] is not { } overlay)
        {
            return;
        }

        // The overlay may still be fading out from CloseBigWild, whose completion callback would
        // switch it off after it is shown here.
        GameObject.Host.Tweens.Kill(overlay);
        PlaceOver(overlay, reels, reel, row - 1, row);
        overlay.GameObject.SetActive(true);
        overlay.Color = Color.White.WithAlpha(0f);
        overlay.FadeTo(1f, 1f).SetTarget(overlay);
        Vector3 full = overlay.Transform.LocalScale;
        overlay.Transform.LocalScale = full with { Y = full.Y * 0.5f };
        overlay.Transform.ScaleTo(full, 0.6f).SetEase(Ease.OutBack).SetTarget(overlay);
        FeatureSounds.Play(this, FeatureSounds.BigWildGrows);
    }

    private static void CloseBigWild(SpriteRenderer overlay)
    {
        overlay.GameObject.Host.Tweens.Kill(overlay);
        overlay.FadeTo(0f, 0.5f).SetTarget(overlay).OnComplete(() => overlay.GameObject.SetActive(false));
    }

    /// <summary>
    /// The rule grows at most one big wild per reel, so comparing the reel of each lower cell is
    /// enough.
    /// </summary>
    private static bool StandsOn(Level17Rule decided, ReelGrid grid, int reel)
    {
        for (int i = 0; i < decided.standing.Count; i++)
        {
            if (grid.ReelOf(decided.standing[i]) == reel)
            {
                return true;
            }
        }

        return false;
    }
}
