/*
 * Plays the reel expansion that Level16Rule has already decided for the spin. Start prepares one
 * tall wild for each reel that can expand, and SpinDrawn hides whatever the previous spin left on
 * screen. When the rule names an expanded reel, ShowChange runs flames up it, waits, then pops the
 * tall wild in while the flames fade.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// The expanding wild reel on screen: once the reels stop, flames run up reel 3 or 4 and its top
/// three rows turn into one tall wild before the grid pays.
/// </summary>
public sealed class Level16CTL : WildPresenter<Level16Rule>
{
    public const float FlameDelay = 0.5f;
    public const float ShowTime = 1.5f;

    public SpriteRenderer? wildGroup3;
    public SpriteRenderer? wildGroup4;

    /// <summary>The flames restarted on the expanding reel.</summary>
    public SpriteRenderer? longAnm;

    /// <summary>An expansion runs in the spin under way.</summary>
    public bool isWild;

    protected override void Start()
    {
        // Level16Rule expands nothing on fewer than four reels either, so the overlays can stay
        // null; later uses check for that.
        if (Reels is not { } reels || reels.CardsMaxGroup < 4)
        {
            return;
        }

        // On a grid of two rows this gives 2, which keeps the overlay within the rows that exist.
        int rows = Math.Min(Level16Rule.ExpandRows, reels.CardsMaxRow);
        wildGroup3 = NewOverlay(reels, "WildGroup3", Art.FeatureArt.WildReel);
        PlaceOver(wildGroup3, reels, 3, 1, rows);
        wildGroup4 = NewOverlay(reels, "WildGroup4", Art.FeatureArt.WildReel);
        PlaceOver(wildGroup4, reels, 4, 1, rows);
        longAnm = NewOverlay(reels, "LongAnm", Art.FeatureArt.Flame, OverlayOrder + 1);
    }

    protected override void SpinDrawn(Level16Rule decided, Cards reels)
    {
        isWild = false;
        wildGroup3?.GameObject.SetActive(false);
        wildGroup4?.GameObject.SetActive(false);
        longAnm?.GameObject.SetActive(false);
    }

    protected override RevealedCells? RevealedOf(Level16Rule decided) => decided.Revealed;

    protected override bool HasChange(Level16Rule decided) => decided.ExpandedReel != 0;

    protected override IEnumerator ShowChange(Level16Rule decided, Cards reels)
    {
        isWild = true;
        int reel = decided.ExpandedReel;
        if (longAnm != null)
        {
            // Placed at each expansion because the reel is known only now. The scale is read
            // before the squash below, so the tween can return to it.
            PlaceOver(longAnm, reels, reel, 1, Math.Min(Level16Rule.ExpandRows, reels.CardsMaxRow));
            Vector3 full = longAnm.Transform.LocalScale;
            longAnm.GameObject.SetActive(true);
            longAnm.Color = Color.White.WithAlpha(0f);
            longAnm.Transform.LocalScale = full with { Y = full.Y * 0.2f };
            longAnm.Transform.ScaleTo(full, FlameDelay).SetEase(Ease.OutQuad).SetTarget(longAnm);
            longAnm.FadeTo(1f, FlameDelay * 0.5f).SetTarget(longAnm);
            FeatureSounds.Play(this, FeatureSounds.Flames);
        }

        yield return Wait.Seconds(FlameDelay);
        // ExpandedReel is 3 or 4 whenever HasChange is true, so anything but 3 means reel 4.
        SpriteRenderer? group = reel == 3 ? wildGroup3 : wildGroup4;
        if (group != null)
        {
            Vector3 full = group.Transform.LocalScale;
            group.GameObject.SetActive(true);
            group.Color = Color.White;
            group.Transform.LocalScale = full * 0.6f;
            group.Transform.ScaleTo(full, 0.4f).SetEase(Ease.OutBack).SetTarget(group);
            FeatureSounds.Play(this, FeatureSounds.ReelTurnsWild);
        }

        // Fade and wait both last ShowTime, so they end together. The flames object stays active
        // at zero alpha until SpinDrawn turns it off.
        longAnm?.FadeTo(0f, ShowTime).SetTarget(longAnm);
        yield return Wait.Seconds(ShowTime);
    }
}
