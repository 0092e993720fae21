using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level05's wild reels on screen: a wild landing on reel 2, 3 or 4 in a free spin lights up and
/// its reel turns into one tall wild, which stands over the reel for the rest of the series.
/// </summary>
public sealed class Level5CTL : WildPresenter<Level5Rule>
{
    /// <summary>Pause between the reels stopping and the reel turning wild.</summary>
    public const float ExpandDelay = 0.5f;

    /// <summary>One overlay per reel 2, 3 and 4.</summary>
    public readonly SpriteRenderer?[] bigWilds = new SpriteRenderer?[3];

    protected override void Start()
    {
        if (Reels is not { } reels)
        {
            return;
        }

        for (int i = 0; i < bigWilds.Length; i++)
        {
            int reel = Level5Rule.FirstWildReel + i;
            if (reel > reels.CardsMaxGroup)
            {
                break;
            }

            bigWilds[i] = NewOverlay(reels, "BigWild" + reel, Art.FeatureArt.WildReel);
            PlaceOver(bigWilds[i]!, reels, reel, 1, Math.Min(3, reels.CardsMaxRow));
        }
    }

    protected override void SpinDrawn(Level5Rule decided, Cards reels)
    {
        for (int i = 0; i < bigWilds.Length; i++)
        {
            SpriteRenderer? overlay = bigWilds[i];
            if (overlay == null)
            {
                continue;
            }

            if (!decided.LastSpinFree)
            {
                overlay.GameObject.SetActive(false);
            }
            else if (overlay.GameObject.ActiveSelf)
            {
                // A standing wild reel shines again as the reels start.
                overlay.Transform.PunchScale(new Vector3(0.06f, 0.04f, 0f), 0.5f).SetTarget(overlay);
            }
        }
    }

    protected override RevealedCells? RevealedOf(Level5Rule decided) => decided.Revealed;

    protected override bool HasChange(Level5Rule decided) => decided.Revealed.Count > 0 || AnyNewReel(decided);

    protected override IEnumerator ShowChange(Level5Rule decided, Cards reels)
    {
        yield return Wait.Seconds(ExpandDelay);
        for (int i = 0; i < bigWilds.Length; i++)
        {
            SpriteRenderer? overlay = bigWilds[i];
            if (overlay == null || !decided.IsReelNew(Level5Rule.FirstWildReel + i))
            {
                continue;
            }

            Vector3 full = overlay.Transform.LocalScale;
            overlay.GameObject.SetActive(true);
            overlay.Color = overlay.Color with { A = 0f };
            overlay.Transform.LocalScale = full with { Y = full.Y * 0.3f };
            overlay.Transform.ScaleTo(full, 0.45f).SetEase(Ease.OutBack).SetTarget(overlay);
            overlay.FadeTo(1f, 0.3f).SetTarget(overlay);
            FeatureSounds.Play(this, FeatureSounds.ReelTurnsWild);
        }

        yield return Wait.Seconds(0.6f);
    }

    private static bool AnyNewReel(Level5Rule decided)
    {
        for (int reel = Level5Rule.FirstWildReel; reel <= Level5Rule.LastWildReel; reel++)
        {
            if (decided.IsReelNew(reel))
            {
                return true;
            }
        }

        return false;
    }
}
