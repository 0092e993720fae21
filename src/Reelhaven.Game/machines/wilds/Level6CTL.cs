using System.Collections;
using Reelhaven.Engine;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level06's sticky wild reel on screen: the planted wild's reel flashes and turns wild once the
/// reels stop, then stands through the next two spins, its cells framed in gold, then violet, then
/// blue as its spins run out. The bet buttons stay locked while it stands.
/// </summary>
public sealed class Level6CTL : WildPresenter<Level6Rule>, ILevelStateCTL
{
    /// <summary>The cells' frame colour by the spins the reel still stands (index 1 to 3).</summary>
    public static readonly Color[] colorWild =
    [
        Color.White,
        new(0.35f, 0.85f, 1f),
        new(0.85f, 0.35f, 1f),
        new(1f, 0.82f, 0.2f),
    ];

    /// <summary>The held reel flashes this long before the grid pays.</summary>
    public const float FlashTime = 1.2f;

    public bool BetButtonActive => rule?.betButtonActive ?? true;

    /// <summary>The colour the held reel's cells flash with in the spin under way.</summary>
    public static Color ColourFor(int wildBonusTimes) => colorWild[Math.Clamp(wildBonusTimes, 1, 3)];

    /// <summary>The reel is held in the spin under way: the cells that stay put flash in its colour.</summary>
    public bool HoldsReel => rule is { ReelIsWild: true, isWildStart: false };

    public int WildBonusTimes => rule?.wildBonusTimes ?? 0;

    /// <summary>Flashes every wild cell of the planted reel (the argument names the reel, as the cells know it).</summary>
    public void WildFlash(int orderX)
    {
        if (Reels is not { } reels || rule == null)
        {
            return;
        }

        foreach (Card card in reels.allCardsInGame)
        {
            if (card.Column == rule.wildGroup)
            {
                card.GetComponent<Level6Card>()?.FlashWild(ColourFor(rule.wildBonusTimes));
            }
        }
    }

    protected override RevealedCells? RevealedOf(Level6Rule decided) => decided.Revealed;

    protected override bool HasChange(Level6Rule decided) => decided.isWildStart;

    protected override IEnumerator ShowChange(Level6Rule decided, Cards reels)
    {
        ShowFinalKinds(reels, decided.Revealed);
        WildFlash(decided.wildGroup);
        FeatureSounds.Play(this, FeatureSounds.WildFlash);
        yield return Wait.Seconds(FlashTime);
    }
}
