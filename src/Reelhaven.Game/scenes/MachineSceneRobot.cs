using Reelhaven.MiniGame;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Scenes;

/// <summary>
/// A simple player for unattended play: taps the spin button between rounds, lowers the bet
/// when the credits no longer cover it, and answers any form that waits for the player by
/// tapping its buttons, as a player would. It only ever acts through the screen's buttons.
/// </summary>
public sealed partial class MachineSceneRobot
{
    /// <summary>Seconds a round may stand still in one state before the robot looks for a form to answer.</summary>
    public const float PatienceSeconds = 4f;

    // Buttons of the machine screen itself; anything else that is tappable belongs to a form.
    private static readonly HashSet<string> ScreenButtons = new(StringComparer.Ordinal)
    {
        "SpinButton", "BetAdd", "BetDecrease", "BackButton", "MenuButton", "BuyCreditsButton",
        "LeaderboardButton", "AchievementButton", "MegaBetButton",

        // The menu's ways out of the machine and of the game are never a form's answer.
        "LobbyButton", "LeaveGameButton",
    };

    private readonly GameHost host;
    private readonly BetChoice bet;
    private readonly List<IRobotPlayable> openBoards = [];
    private State lastState = State.none;
    private float stillFor;

    public MachineSceneRobot(GameHost host, BetChoice bet = default)
    {
        this.host = host;
        this.bet = bet;
    }

    /// <summary>The bet the robot plays: as it stands, the level's maximum, the minimum, or a number of credits.</summary>
    public readonly record struct BetChoice(BetMode Mode, int Credits = 0)
    {
        /// <summary>Reads "max", "min" or a number of credits; null for anything else.</summary>
        public static BetChoice? Parse(string? text)
        {
            if (string.IsNullOrEmpty(text))
            {
                return default(BetChoice);
            }

            if (string.Equals(text, "max", StringComparison.OrdinalIgnoreCase))
            {
                return new BetChoice(BetMode.Max);
            }

            if (string.Equals(text, "min", StringComparison.OrdinalIgnoreCase))
            {
                return new BetChoice(BetMode.Min);
            }

            return int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int credits) && credits > 0
                ? new BetChoice(BetMode.Credits, credits)
                : null;
        }
    }

    public enum BetMode
    {
        /// <summary>Leaves the bet as it is (lowered only when the credits run short).</summary>
        Keep,
        Max,
        Min,
        Credits,
    }

    /// <summary>Level-up forms collected.</summary>
    public int LevelUpsCollected { get; private set; }

    /// <summary>New-machine panels closed.</summary>
    public int UnlockPanelsClosed { get; private set; }

    /// <summary>Between rounds the robot collects the timed rewards that are ready, through their buttons (unattended play does).</summary>
    public bool CollectsRewards { get; init; }

    /// <summary>Forms answered by tapping one of their buttons.</summary>
    public int FormsAnswered { get; private set; }

    /// <summary>Bet steps taken down because the credits ran short.</summary>
    public int BetsLowered { get; private set; }

    /// <summary>The credits do not cover even the smallest bet.</summary>
    public bool OutOfCredits { get; private set; }

    /// <summary>Credits were bought: the robot plays on.</summary>
    public void CreditsBought() => OutOfCredits = false;

    /// <summary>Looks at the screen once and does what a player would; call once per frame.</summary>
    public void Act(float frameTime)
    {
        State state = LevelState.instance?.curStateType ?? State.none;
        stillFor = state == lastState ? stillFor + frameTime : 0f;
        if (state == State.none && lastState != State.none)
        {
            idleRounds++;
            vipIdleRounds++;
        }

        lastState = state;

        if (AnswerAdBreak() || AnswerRating() || AnswerSalePopup() || AnswerProgression() || AnswerVipPopup() || AnswerShop() || AnswerDoubleUp(state))
        {
            return;
        }

        if (OpenBonusBoards() > 0)
        {
            // A bonus game: its boards name the button a player would press; null while it runs by itself.
            if (NextBonusPress() is { } press)
            {
                if (host.Click(press))
                {
                    FormsAnswered++;
                }
                else if (stillFor >= PatienceSeconds && AnswerAnyForm())
                {
                    // A form that opened over the bonus (the free-spin result of the series whose
                    // last spin won it) takes the tap: a player closes it first.
                    stillFor = 0f;
                }
            }

            return;
        }

        if (UIJackPot.instance is { IsShowingReward: true } jackpot)
        {
            if (jackpot.jackpotCollectButton is { IsInteractable: true } collect && TryTap(collect))
            {
                FormsAnswered++;
            }

            return;
        }

        if (state == State.none)
        {
            // The timed rewards are collected whenever they are ready, through their own buttons.
            if (CollectsRewards && TimedRewards.Of(GameContext.For(host)).RobotNextPress() is { } reward && host.Click(reward))
            {
                FormsAnswered++;
                return;
            }

            if (!VisitVipMenu() && !VisitMenu())
            {
                SpinIfAffordable();
            }

            return;
        }

        if (stillFor >= PatienceSeconds && AnswerAnyForm())
        {
            stillFor = 0f;
        }
    }

    private void SpinIfAffordable()
    {
        if (UISpinButton.instance is not { } spin || spin.CurShowSpinType != UISpinButton.ShowSpinType.normalSpinType)
        {
            return;
        }

        GameDate date = GameDate.gameDate;
        if (StepBetTowardChoice(date))
        {
            return;
        }

        if (date.TotalCredits < date.CurBet)
        {
            if (date.CurBet > date.CurLevelMinBetID && Find("BetDecrease") is { IsInteractable: true } lower && TryTap(lower))
            {
                BetsLowered++;
                return;
            }

            // Out of credits the spin is tapped all the same: the round opens the shop.
            OutOfCredits = date.TotalCredits < date.CurLevelMinBetID;
        }

        if (spin.spinButton is { IsInteractable: true } button && host.Click(button.GameObject))
        {
            return;
        }

        // A form left open between rounds (the free-spin result) covers the button: answer it.
        if (stillFor >= PatienceSeconds && AnswerAnyForm())
        {
            stillFor = 0f;
        }
    }

    /// <summary>Collects an open level-up form or closes the new-machine panel; true when one was up.</summary>
    public bool AnswerLevelUp() => AnswerProgression();

    // The level-up form is collected and the new-machine panel closed whenever they are up. A tap
    // that something else took (a notice over every scene) leaves the rest of the robot to answer it.
    private bool AnswerProgression()
    {
        if (UILevelUpForm.instance is { IsOpen: true } form)
        {
            if (form.IsVideoRunning || DoubleLevelUp(form))
            {
                return true;
            }

            if (form.btnCollect is { IsInteractable: true } collect && TryTap(collect))
            {
                FormsAnswered++;
                LevelUpsCollected++;
                return true;
            }

            return false;
        }

        if (UILevelUpWatchVideoPanel.instance is { GameObject.ActiveSelf: true } doubled && doubled.btnClose is { } ok)
        {
            return TryTap(ok);
        }

        // A notice (an unfinished round finished, a store that cannot save) is read and closed.
        if (GameNotice.Current?.ok is { GameObject.ActiveInHierarchy: true } noticeOk && TryTap(noticeOk))
        {
            FormsAnswered++;
            return true;
        }

        if (LevelManager.instance?.unLockLevelPanel is { ActiveSelf: true } && Find("UnlockPanelClose") is { } close && TryTap(close))
        {
            FormsAnswered++;
            UnlockPanelsClosed++;
            return true;
        }

        return false;
    }

    // One bet step per frame toward the chosen bet: the highest step within the choice, the
    // level's maximum and the credits.
    private bool StepBetTowardChoice(GameDate date)
    {
        if (bet.Mode == BetMode.Keep)
        {
            return false;
        }

        long ceiling = Math.Min(date.CurLevelMaxBetID, date.TotalCredits);
        if (bet.Mode == BetMode.Credits)
        {
            ceiling = Math.Min(ceiling, bet.Credits);
        }

        int target = date.CurLevelMinBetID;
        if (bet.Mode != BetMode.Min)
        {
            foreach (int step in GameDate.betList)
            {
                if (step > 0 && step <= ceiling)
                {
                    target = Math.Max(target, step);
                }
            }
        }

        string? press = date.CurBet < target ? "BetAdd" : date.CurBet > target ? "BetDecrease" : null;
        return press != null && Find(press) is { IsInteractable: true } button && TryTap(button);
    }

    // The topmost tappable button that is not part of the machine screen: a form's own button.
    private bool AnswerAnyForm()
    {
        Button[] buttons = host.Scenes.FindAllOfType<Button>();
        for (int i = buttons.Length - 1; i >= 0; i--)
        {
            Button b = buttons[i];
            if (b.IsInteractable && b.GameObject.ActiveInHierarchy && !ScreenButtons.Contains(b.Name) && TryTap(b))
            {
                FormsAnswered++;
                return true;
            }
        }

        return false;
    }

    // The bonus boards of this host that are open now, from the boards' own register rather than
    // a search of the whole scene every frame (the result form lies over the game, the game over
    // the choice it was started from).
    private int OpenBonusBoards()
    {
        MiniGameRobot.OpenBoards(openBoards);
        return openBoards.Count;
    }

    private GameObject? NextBonusPress()
    {
        GameObject? best = null;
        int bestRank = int.MinValue;
        foreach (IRobotPlayable board in openBoards)
        {
            int rank = board switch
            {
                MiniGameOverForm => 3,
                MiniGameChooseForm => 1,
                _ => 2,
            };
            if (rank > bestRank && board.RobotNextPress() is { } press)
            {
                best = press;
                bestRank = rank;
            }
        }

        return best;
    }

    private bool TryTap(Button button) => host.Click(button.GameObject);

    private Button? Find(string name) => host.Scenes.Find(name)?.GetComponent<Button>();
}
