using Reelhaven.Engine;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>A Level17 cell: an Eight glows when it doubles the lines of Nines.</summary>
public sealed class Level17Card : Behaviour
{
    public Card? myCard;

    /// <summary>This cell's glow, made the first time it is needed.</summary>
    public SpriteRenderer? princessAnm;

    protected override void Awake() => myCard = GetComponent<Card>();

    public void PlayPrincessAnm()
    {
        if (myCard == null || !myCard.IsVisible || myCard.mycardType != CardType.Eight)
        {
            return;
        }

        princessAnm ??= WildCells.CellOverlay(myCard, "PrincessAnm", Art.FeatureArt.Glow, order: 9, cellShare: 1.3f, coverLargerSide: true);

        GameObject.Host.Tweens.Kill(princessAnm);
        princessAnm.GameObject.SetActive(true);
        princessAnm.Color = new Color(1f, 0.85f, 0.4f, 1f);
        princessAnm.FadeTo(0.3f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetTarget(princessAnm);
    }

    public void CloseAnm()
    {
        if (princessAnm != null)
        {
            GameObject.Host.Tweens.Kill(princessAnm);
            princessAnm.GameObject.SetActive(false);
        }
    }
}
