using Reelhaven.Engine;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// A Level06 cell: while the wild reel stands, a wild cell does not spin but flashes in place;
/// every other cell drops its frame and spins as usual.
/// </summary>
public sealed class Level6Card : Behaviour, NCard.IPlaySpinAnm
{
    public Card? card;
    public Level6CTL? levelCTL;

    /// <summary>The frame that flashes around the cell.</summary>
    public SpriteRenderer? flashAnm;

    public bool isStayIn => card?.IsStayInNextSpin ?? false;

    protected override void Awake() => card = GetComponent<Card>();

    public void StartPlaySpinAnm()
    {
        if (card == null)
        {
            return;
        }

        levelCTL ??= LevelComCTL.instance?.GetComponent<Level6CTL>();
        if (levelCTL is { HoldsReel: true } ctl && card.IsVisible && card.mycardType == CardType.Wild)
        {
            FlashWild(Level6CTL.ColourFor(ctl.WildBonusTimes));
            card.LandInPlace();
            return;
        }

        StopFlash();
        card.CardMoveNormal();
    }

    /// <summary>The cell's landing raises the reels' end itself; nothing more to do here.</summary>
    public void SpinAnmPlayEnd()
    {
    }

    /// <summary>Frames the cell in <paramref name="colour"/>, pulsing.</summary>
    public void FlashWild(Color colour)
    {
        if (card == null)
        {
            return;
        }

        flashAnm ??= WildCells.CellOverlay(card, "WildFlash", Art.FeatureArt.CellFlash, order: 13, cellShare: 1f);

        GameObject.Host.Tweens.Kill(flashAnm);
        flashAnm.GameObject.SetActive(true);
        flashAnm.Color = colour;
        flashAnm.FadeTo(0.35f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetTarget(flashAnm);
    }

    public void StopFlash()
    {
        if (flashAnm != null)
        {
            GameObject.Host.Tweens.Kill(flashAnm);
            flashAnm.GameObject.SetActive(false);
        }
    }
}
