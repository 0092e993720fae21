/*
 * Draws the row of egg slots by the reels and holds back a spin's payment while a newly won egg
 * flies into it. Level15Rule does the counting; this component reads its curEgg, Collected and
 * SeriesStarted and turns them into pictures. Start restores the stored eggs, builds slots and
 * help panel, then paints the row. When the reels stop, SpinAnmPlayEnd either pays at once or runs
 * CollectThenPay, which plays the flight, waits and then pays; both ways end in ComSpinAnmPlayEnd,
 * which repaints the row from the rule.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// Level15's eggs on screen: five slots above the reels; when three or more free-spin symbols
/// land they shake and an egg flies from each into the next slot; the fifth fills the row and the
/// 100 free spins follow. The bet buttons stay locked while eggs wait. A help button explains it.
/// </summary>
public sealed class Level15CTL : FeatureListener<Level15Rule>, ISpinAnmPlayEnd, ILevelStateCTL
{
    public const float FlyTime = 0.5f;
    /// <summary>
    /// Seconds before paying when an egg is collected without starting the series. It must stay
    /// above FlyTime, or the row would be repainted while the egg is still in the air.
    /// </summary>
    public const float CollectWait = 2f;
    public const float SeriesWait = 1f;
    private const int EggOrder = 20;

    /// <summary>The egg slots, left to right (slot i holds egg i + 1).</summary>
    public readonly List<SpriteRenderer> eggMasks = [];

    /// <summary>The machine's help panel and the button that opens it.</summary>
    public GameObject? levelTips;
    public Button? tipButton;

    private Vector3 eggScale = Vector3.One;
    private Transform? eggHolder;

    /// <summary>
    /// Without a rule nothing can be waiting, so the bet is reported as free to change.
    /// </summary>
    public bool BetButtonActive => rule?.BetButtonActive ?? true;

    protected override void Start()
    {
        Listen(State.ARoundEnd, ShowEggs);
        // The eggs must be read before the ShowEggs at the end of Start, or the row would open
        // empty. Restore does nothing if the rule has already loaded this machine.
        if (rule != null && Round?.machine is { } machine)
        {
            rule.Restore(machine);
        }

        if (Reels is { } reels)
        {
            eggHolder = BesideReels(reels, "EggMasks");
            Transform slots = eggHolder;
            // Scaled by the shorter cell side so that an egg fits either way: a 200 by 180 cell
            // gives 180 * 0.55 / 150 = 0.66. Flying eggs reuse this scale and so match the slots.
            float scale = Math.Min(reels.cellWidth, reels.cellHeight) * 0.55f / 150f;
            eggScale = new Vector3(scale, scale, 1f);
            for (int i = 0; i < Level15Rule.EggsForSeries; i++)
            {
                SpriteRenderer slot = NewPicture(slots, "EggSlot" + i, Art.FeatureArt.EggSlot, EggOrder);
                slot.Transform.LocalPosition = SlotPosition(reels, i);
                slot.Transform.LocalScale = eggScale;
                slot.GameObject.SetActive(true);
                eggMasks.Add(slot);
            }
        }

        BuildHelp();
        ShowEggs();
    }

    /// <summary>The reels stopped: an egg is collected (it flies into its slot) before the spin pays.</summary>
    public void SpinAnmPlayEnd()
    {
        if (rule is { Collected: true } decided && Reels is { } reels)
        {
            // The routine pays when it ends, so returning here keeps the spin from being paid
            // twice.
            StartRoutine(CollectThenPay(decided, reels));
            return;
        }

        ComSpinAnmPlayEnd();
    }

    /// <summary>The spin pays as it stands.</summary>
    public void ComSpinAnmPlayEnd()
    {
        ShowEggs();
        Round?.GetASpinResult();
        Round?.ShowASpinResult();
    }

    /// <summary>Every slot shows whether its egg is there.</summary>
    public void ShowEggs()
    {
        int eggs = rule?.curEgg ?? 0;
        for (int i = 0; i < eggMasks.Count; i++)
        {
            eggMasks[i].Sprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, i < eggs ? Art.FeatureArt.Egg : Art.FeatureArt.EggSlot);
        }
    }

    public void ShowTips()
    {
        levelTips?.SetActive(false);
        levelTips?.SetActive(true);
    }

    public void CloseTips() => levelTips?.SetActive(false);

    private IEnumerator CollectThenPay(Level15Rule decided, Cards reels)
    {
        FeatureSounds.Play(this, FeatureSounds.EggCollected);
        // The rule has already counted this egg: with curEgg now 2, it belongs in slot 1. The
        // fifth egg has reset curEgg to 0, so the last slot, 4, is named outright.
        int slot = decided.SeriesStarted ? Level15Rule.EggsForSeries - 1 : decided.curEgg - 1;
        PlayEggAnm(reels, Math.Clamp(slot, 0, Math.Max(0, eggMasks.Count - 1)), decided.SeriesStarted);
        // 1.5 seconds when the series starts, otherwise 2. The payment follows even if PlayEggAnm
        // found nothing to animate.
        yield return Wait.Seconds(decided.SeriesStarted ? FlyTime + SeriesWait : CollectWait);
        ComSpinAnmPlayEnd();
    }

    // Each free-spin symbol shakes and sends an egg up to the slot.
    private void PlayEggAnm(Cards reels, int slot, bool fillAll)
    {
        if (slot >= eggMasks.Count || Round?.aRoundResult is not { } round)
        {
            return;
        }

        SpriteRenderer target = eggMasks[slot];
        foreach (int cell in round.freeSpinCardList)
        {
            if (reels.CardAt(cell) is not { } card)
            {
                continue;
            }

            card.Transform.ShakePosition(0.8f, new Vector3(10f, 10f, 0f), 10, 90f, false, true);
            SpriteRenderer egg = NewPicture(eggHolder ?? reels.Transform, "FreeSpinEggAnm", Art.FeatureArt.Egg, EggOrder + 1);
            egg.Transform.LocalPosition = reels.LocalPositionOf(card.Column, card.Row) + new Vector3(0f, 0f, -50f);
            egg.Transform.LocalScale = eggScale;
            egg.GameObject.SetActive(true);
            // Slot and egg hang under the same holder, so the slot's local position can serve
            // directly as the destination.
            egg.Transform.MoveLocalTo(target.Transform.LocalPosition, FlyTime).SetEase(Ease.InQuad).SetTarget(egg.Transform)
                .OnComplete(() =>
                {
                    target.Sprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, Art.FeatureArt.Egg);
                    // The fifth egg shows the whole row full for a moment; the repaint before
                    // paying empties it again, since curEgg is 0 by then.
                    if (fillAll)
                    {
                        foreach (SpriteRenderer s in eggMasks)
                        {
                            s.Sprite = target.Sprite;
                        }
                    }

                    GameObject.Destroy(egg.GameObject);
                });
        }
    }

    private static Vector3 SlotPosition(Cards reels, int slot)
    {
        // Spreads the slots evenly between the first and last reel, using fractional reel numbers.
        // With 5 reels, slot 0 lies at 1.4, slot 2 at 3 and slot 4 at 4.6.
        float reel = 1f + ((reels.CardsMaxGroup - 1) * (slot + 0.5f) / Level15Rule.EggsForSeries);
        return reels.LocalPositionOf(reel, -0.2f);
    }

    private void BuildHelp()
    {
        Canvas canvas = UiKit.Canvas("Level15Help", sortingOrder: 30);
        RectTransform.Of(canvas.GameObject).Size = UiKit.Screen;
        tipButton = UiKit.Button(canvas.Transform, "EggTipButton", new Vector2(-830f, 250f), new Vector2(120f, 120f), "?", ButtonLook.Purple, 64f);
        tipButton.OnClick.AddListener(ShowTips);
        levelTips = UiKit.Node(canvas.Transform, "LevelTips", Vector2.Zero);
        Image dim = UiKit.Box(levelTips.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, Color.Black.WithAlpha(0.6f));
        dim.RaycastTarget = true;
        Image panel = UiKit.Panel(levelTips.Transform, "Panel", Vector2.Zero, new Vector2(1100f, 560f), "GOLDEN EGGS");
        UiKit.Label(panel.Transform, "Text", new Vector2(0f, 20f), new Vector2(980f, 300f),
            "Land 3 or more FREE SPIN symbols to collect an egg.\nThe 5th egg starts 100 FREE SPINS!\nYour eggs wait for you here; the bet stays as it is until they hatch.", 40f);
        Button close = UiKit.CloseButton(panel.Transform, new Vector2(500f, 230f), "EggTipsClose");
        close.OnClick.AddListener(CloseTips);
        levelTips.SetActive(false);
    }
}
