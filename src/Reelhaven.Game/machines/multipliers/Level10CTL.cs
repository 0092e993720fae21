/*
 * Shows Level10Rule's wild multiplier on the reels and lets the player trade free spins for bigger
 * wins. Two round states drive the badges: SpinAnmPlayEnd shows them on the wilds and refreshes
 * the standing badge, PlaySpinAnm hides them before the next spin. The choose form is a separate
 * path: OpenFreeSpinChoice fills and opens it, and a press, by the player or through the button
 * handed to the robot, reaches ChooseFreeSpin, which closes it and passes the button's index to
 * the round. Start builds all of this, and OnDestroy must undo the robot registration and the
 * listeners.
 */
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.MiniGame;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// Level10 on screen: every wild that lands wears its multiplier badge, a badge beside the reels
/// shows the multiplier that stands, and before free spins a form offers to divide them by 2, 3
/// or 4 for wins multiplied as much.
/// </summary>
public sealed class Level10CTL : FeatureListener<Level10Rule>, IFreeSpinChoiceForm, IRobotPlayable
{
    private const int BadgeOrder = 15;

    /// <summary>The wild's badge pictures by multiplier less one.</summary>
    public readonly string[] wildSpis = [Art.FeatureArt.Times(1), Art.FeatureArt.Times(2), Art.FeatureArt.Times(3)];

    /// <summary>The choose form and its three buttons (÷2, ÷3, ÷4).</summary>
    public GameObject? freeSpinChooseForm;
    public readonly Button[] chooseButtons = new Button[3];
    private readonly Text?[] chooseTexts = new Text?[3];

    /// <summary>The badge beside the reels with the standing multiplier.</summary>
    public SpriteRenderer? standingBadge;

    /// <summary>
    /// One badge per card, made the first time that card shows a wild and reused afterwards. Its
    /// full size is kept beside it because the pop-in animation changes the scale.
    /// </summary>
    private readonly Dictionary<Card, (SpriteRenderer Badge, Vector3 Size)> badges = [];
    private int? robotButton;

    /// <summary>
    /// Also the guard for presses: false before the form is built and whenever it is hidden.
    /// </summary>
    public bool IsRobotOpen => freeSpinChooseForm is { ActiveInHierarchy: true };

    protected override void Start()
    {
        Listen(State.SpinAnmPlayEnd, ShowWildBadges);
        Listen(State.PlaySpinAnm, HideWildBadges);
        if (Reels is { } reels)
        {
            standingBadge = NewPicture(BesideReels(reels, "WildBetHolder"), "WildBet", wildSpis[0], BadgeOrder + 5);
            standingBadge.Transform.LocalPosition = reels.LocalPositionOf(reels.CardsMaxGroup + 1.4f, 1f);
            standingBadge.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            standingBadge.GameObject.SetActive(true);
        }

        BuildForm();
        MiniGameRobot.Register(this);
    }

    protected override void OnDestroy()
    {
        MiniGameRobot.Unregister(this);
        // The base class takes the round listeners off the bus; without this call they would
        // outlive the component.
        base.OnDestroy();
    }

    /// <summary>The wilds have landed: each shows the multiplier its lines pay.</summary>
    public void ShowWildBadges()
    {
        if (rule == null || Reels is not { } reels)
        {
            return;
        }

        // curWildBet is used as an index, so 1 picks the second picture, Times(2). The clamp keeps
        // any other value within the three pictures.
        string picture = wildSpis[Math.Clamp(rule.curWildBet, 0, wildSpis.Length - 1)];
        foreach (Card card in reels.allCardsInGame)
        {
            if (card.mycardType != CardType.Wild)
            {
                continue;
            }

            if (!badges.TryGetValue(card, out (SpriteRenderer Badge, Vector3 Size) made))
            {
                SpriteRenderer fresh = WildCells.CellOverlay(card, "WildBet", picture, BadgeOrder, cellShare: 0.42f);
                fresh.Transform.LocalPosition = new Vector3(reels.cellWidth * 0.3f, -reels.cellHeight * 0.3f, 0f);
                // The size is read before the badge is shrunk below; read later, it could be a
                // scale from the middle of the animation.
                made = (fresh, fresh.Transform.LocalScale);
                badges[card] = made;
            }

            (SpriteRenderer badge, Vector3 size) = made;
            badge.Sprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, picture);
            badge.GameObject.SetActive(true);
            // Pops from a fifth of its size to full size in 0.3 seconds. The badge is set as the
            // tween's target so that HideWildBadges can find and kill it.
            badge.Transform.LocalScale = size * 0.2f;
            badge.Transform.ScaleTo(size, 0.3f).SetEase(Ease.OutBack).SetTarget(badge);
        }

        if (standingBadge != null)
        {
            standingBadge.Sprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, picture);
            // The standing badge gets its picture on each call, but swells to 1.2 and settles back
            // to its resting 0.8 only when the rule reports a draw.
            if (rule.Drew)
            {
                standingBadge.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
                standingBadge.Transform.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.5f).SetEase(Ease.OutBack).SetTarget(standingBadge);
            }
        }

        if (rule.Multiplied)
        {
            Log.Info("the wild lines of this spin pay x" + rule.WildMultiplier);
            FeatureSounds.Play(this, FeatureSounds.MultiplierDrawn);
        }
    }

    public void HideWildBadges()
    {
        // Goes through the stored badges, not the wilds now on the reels, because a card may have
        // changed its symbol. ShowWildBadges hides nothing itself and relies on this having run.
        foreach ((SpriteRenderer badge, Vector3 size) in badges.Values)
        {
            // The tween has to die first, or it would go on writing the scale after the full size
            // is put back.
            Context.Host.Tweens.Kill(badge);
            badge.Transform.LocalScale = size;
            badge.GameObject.SetActive(false);
        }
    }

    public void OpenFreeSpinChoice(IFreeSpinChoice choice)
    {
        ShowFreeSpinChooseForm();
    }

    /// <summary>Shows the form with what each button leaves of the pending free spins.</summary>
    public void ShowFreeSpinChooseForm()
    {
        // Forgets the robot's last answer, so that each opening of the form asks the rule anew.
        robotButton = null;
        int pending = Round?.aRoundResult?.FreeSpinTimes ?? 0;
        for (int i = 0; i < chooseTexts.Length; i++)
        {
            int divisor = Level10Rule.Divisors[i];
            if (chooseTexts[i] is { } text)
            {
                // Whole-number division drops the remainder: 10 pending spins with a divisor of 3
                // are offered as 3 spins at x3. With no round result the captions show 0 spins.
                text.Value = (pending / divisor) + " SPINS\nWINS x" + divisor;
            }

            if (chooseButtons[i] is { } b)
            {
                b.Interactable = true;
            }
        }

        freeSpinChooseForm?.SetActive(true);
    }

    /// <summary>Button <paramref name="btnId"/> was pressed: the series goes on divided.</summary>
    public void ChooseFreeSpin(int btnId)
    {
        // The form closes before the answer is sent, so a second press on it ends here and the
        // round gets one answer per opening.
        if (!IsRobotOpen)
        {
            return;
        }

        CloseFreeSpinChooseForm();
        FeatureSounds.Play(this, FeatureSounds.CardStop);
        Round?.AnswerFreeSpinChoice(btnId);
    }

    public void CloseFreeSpinChooseForm() => freeSpinChooseForm?.SetActive(false);

    public GameObject? RobotNextPress()
    {
        if (!IsRobotOpen || rule == null || Round?.Round is not { } round)
        {
            return null;
        }

        // The answer is kept while the form is open, so repeated calls return the same button.
        // Null means there is nothing to press.
        robotButton ??= rule.RobotAnswer(round);
        return chooseButtons[Math.Clamp(robotButton.Value, 0, chooseButtons.Length - 1)]?.GameObject;
    }

    // The caption itself, not the shadow that copies it.
    private static Text? CaptionOf(Button button)
    {
        // Includes inactive children. If none bears the name, the result is null and
        // ShowFreeSpinChooseForm leaves that button's caption alone.
        foreach (Text text in button.GetComponentsInChildren<Text>(true))
        {
            if (text.GameObject.Name == "Text")
            {
                return text;
            }
        }

        return null;
    }

    private void BuildForm()
    {
        Canvas canvas = UiKit.Canvas("Level10ChooseForm", sortingOrder: 40);
        RectTransform.Of(canvas.GameObject).Size = UiKit.Screen;
        freeSpinChooseForm = canvas.GameObject;
        Image dim = UiKit.Box(canvas.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, Color.Black.WithAlpha(0.6f));
        dim.RaycastTarget = true;
        Image panel = UiKit.Panel(canvas.Transform, "Panel", new Vector2(0f, -20f), new Vector2(1280f, 620f), "FREE SPINS");
        UiKit.Label(panel.Transform, "Tip", new Vector2(0f, 170f), new Vector2(1100f, 70f), "Fewer spins, bigger wins: choose how to play them", 40f);
        ButtonLook[] looks = [ButtonLook.Green, ButtonLook.Blue, ButtonLook.Purple];
        for (int i = 0; i < chooseButtons.Length; i++)
        {
            // Each listener needs its own copy: capturing i itself would make every button send 3,
            // the value after the loop.
            int id = i;
            // The buttons stand at x = -400, 0 and 400. Their captions start empty because the
            // pending spins are known only when the form opens.
            Button button = UiKit.Button(panel.Transform, "FreeSpinChoose" + i, new Vector2(-400f + (400f * i), -40f), new Vector2(340f, 240f), string.Empty, looks[i], 44f);
            chooseTexts[i] = CaptionOf(button);
            button.OnClick.AddListener(() => ChooseFreeSpin(id));
            chooseButtons[i] = button;
        }

        freeSpinChooseForm.SetActive(false);
    }
}
