using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using Reelhaven.Scenes;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// What the wild features' components share: the spin is decided before the reels turn (the
/// feature's rule has already changed the grid), so the reels land on the kinds they drew, and
/// once they stop the component shows the change and only then lets the round pay it.
/// </summary>
public abstract class WildPresenter<TRule> : Behaviour, IFeaturePresenter, IASpinStart, ISpinAnmPlayEnd
    where TRule : RoundRule
{
    /// <summary>Drawn above the symbols and their win glow.</summary>
    protected const int OverlayOrder = 14;

    /// <summary>The feature's decisions for the spin under way.</summary>
    protected TRule? rule;

    protected LevelComCTL? Round => GetComponent<LevelComCTL>() ?? LevelComCTL.instance;

    protected Cards? Reels => Round?.reels as Cards;

    public void Present(RoundRule? decided) => rule = decided as TRule;

    /// <summary>The spin is drawn: the reels will land on the kinds the draw gave.</summary>
    public void ASpinStart()
    {
        if (rule != null && Reels is { } reels)
        {
            SpinDrawn(rule, reels);
            RevealedCells? revealed = RevealedOf(rule);
            for (int i = 0; revealed != null && i < revealed.Count; i++)
            {
                if (reels.CardAt(revealed.CellAt(i)) is { } card)
                {
                    card.landAs = revealed.DrawnAt(i);
                }
            }
        }

        Round?.SetState(State.PlaySpinAnm);
    }

    /// <summary>The reels stopped: show the change (if any), then the round pays the grid as it stands.</summary>
    public void SpinAnmPlayEnd()
    {
        if (rule != null && Reels is { } reels && HasChange(rule))
        {
            StartRoutine(ShowThenPay(rule, reels));
            return;
        }

        Pay();
    }

    /// <summary>Before the reels turn (after the draw): hide or restart overlays.</summary>
    protected virtual void SpinDrawn(TRule decided, Cards reels)
    {
    }

    /// <summary>The cells whose change is shown after landing.</summary>
    protected abstract RevealedCells? RevealedOf(TRule decided);

    protected abstract bool HasChange(TRule decided);

    /// <summary>Animates the change; the cells show their final kinds at the end.</summary>
    protected abstract IEnumerator ShowChange(TRule decided, Cards reels);

    protected void Pay()
    {
        LevelComCTL? round = Round;
        round?.GetASpinResult();
        round?.ShowASpinResult();
    }

    /// <summary>The changed cells show their kind (wild) now.</summary>
    protected static void ShowFinalKinds(Cards reels, RevealedCells? revealed)
    {
        for (int i = 0; revealed != null && i < revealed.Count; i++)
        {
            reels.CardAt(revealed.CellAt(i))?.SetCardShowDate();
        }
    }

    /// <summary>A picture over the reels, in the reel set's space, hidden until shown.</summary>
    protected static SpriteRenderer NewOverlay(Cards reels, string name, string sprite, int order = OverlayOrder)
    {
        var o = new GameObject(name, reels.Transform);
        SpriteRenderer renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = MachineSceneAssets.SpriteOf(reels.GameObject.Host, sprite);
        renderer.PixelsPerUnit = 1f;
        renderer.SortingOrder = order;
        o.SetActive(false);
        return renderer;
    }

    /// <summary>Puts <paramref name="overlay"/> over rows <paramref name="fromRow"/> to <paramref name="toRow"/> of <paramref name="reel"/>, filling them.</summary>
    protected static void PlaceOver(SpriteRenderer overlay, Cards reels, int reel, int fromRow, int toRow)
    {
        float w = reels.cellWidth, h = reels.cellHeight;
        overlay.Transform.LocalPosition = reels.LocalPositionOf(reel, (fromRow + toRow) / 2f);
        int rows = toRow - fromRow + 1;
        if (overlay.Sprite is { } s && s.Width > 0 && s.Height > 0)
        {
            overlay.Transform.LocalScale = new Vector3(w * 0.98f / s.Width, h * rows * 0.98f / s.Height, 1f);
        }
    }

    private IEnumerator ShowThenPay(TRule decided, Cards reels)
    {
        yield return ShowChange(decided, reels);
        ShowFinalKinds(reels, RevealedOf(decided));
        Pay();
    }
}
