using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level04's swap on screen: the reels shake, the winning cells of the lines through the centre
/// wild shrink away and come back as one new symbol, then that win is shown and paid.
/// </summary>
public sealed class Level4CTL : RespinPresenter<Level4Rule>
{
    public const float ShakeTime = 0.6f;
    public const float TurnTime = 0.25f;

    protected override IEnumerator ShowPass(Level4Rule decided, Cards reels)
    {
        Vector3 home = reels.Transform.LocalPosition;
        reels.Transform.ShakePosition(ShakeTime, new Vector3(10f, 10f, 0f), 5, 30f).SetTarget(reels.Transform)
            .OnComplete(() => reels.Transform.LocalPosition = home);
        FeatureSounds.Play(this, FeatureSounds.CellsSwap);
        yield return Wait.Seconds(ShakeTime);
        reels.Transform.LocalPosition = home;

        foreach (Card card in reels.allCardsInGame)
        {
            if (decided.WasReplaced(card.CellIndex))
            {
                card.SetTypeWithScale(TurnTime);
            }
        }

        yield return Wait.Seconds((TurnTime * 2f) + 0.2f);
    }
}
