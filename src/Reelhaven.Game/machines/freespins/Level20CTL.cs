using Reelhaven.Engine;
using Reelhaven.MiniGame;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// Level20's pick-a-prize free spins on screen: before a free spin four closed boxes wait for a
/// pick; the picked one shows the prize and the others what they held, and the series panel
/// beside the reels keeps the prize and the planted spins in view. The series runs at 1.3 times
/// the speed.
/// </summary>
public sealed partial class Level20CTL : FeatureListener<Level20Rule>, IFreeSpinChoiceForm, IRobotPlayable
{
    public const float RevealTime = 2f;
    public const float SeriesTimeScale = 1.3f;

    public GameObject? freespinChoosePanel;
    public FreespinChoosePanel? freeChooseScript;

    private bool picking;
    private int? robotButton;

    public bool IsRobotOpen => picking;

    protected override void Start()
    {
        Listen(State.PlaySpinAnm, PlaySpinAnm);
        Listen(State.PlayARoundWinAnm, SeriesOver);
        StartAnimatedWins();
        if (Reels is { } reels)
        {
            freeChooseScript = FreespinChoosePanelBuilder.Build(BesideReels(reels, "SeriesPanel"), reels.LocalPositionOf(reels.CardsMaxGroup + 1.45f, 1.5f), name => Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, name), Level20Rule.Buttons);
            freespinChoosePanel = freeChooseScript.GameObject;
            for (int i = 0; i < freeChooseScript.chooseBtns.Count; i++)
            {
                int id = i;
                freeChooseScript.chooseBtns[i].OnClick.AddListener(() => OnBtncurWinCreditsBet(id));
            }
        }

        MiniGameRobot.Register(this);
    }

    protected override void OnDestroy()
    {
        MiniGameRobot.Unregister(this);
        base.OnDestroy();
    }

    public void OpenFreeSpinChoice(IFreeSpinChoice choice)
    {
        picking = true;
        robotButton = null;
        freeChooseScript?.OpenChoosePanel();
        freeChooseScript?.OpenShowFreespinPanel();
    }

    /// <summary>Box <paramref name="btnId"/> was picked: the prize is drawn, revealed, and the spin follows.</summary>
    public void OnBtncurWinCreditsBet(int btnId)
    {
        if (!picking || rule == null)
        {
            return;
        }

        picking = false;
        Round?.AnswerFreeSpinChoice(btnId, RevealTime);
        if (freeChooseScript is { } panel)
        {
            panel.SetChooseIconBet(rule.curWinCreditsBet);
            panel.OnBtncurWinCreditsBet(btnId);
            panel.SetBet(rule.curWinCreditsBet);
        }

        FeatureSounds.Play(this, FeatureSounds.MultiplierDrawn);
        Invoke(nameof(ClosePick), RevealTime);
    }

    public GameObject? RobotNextPress()
    {
        if (!picking || rule == null || Round?.Round is not { } round || freeChooseScript is not { } panel || panel.chooseBtns.Count == 0)
        {
            return null;
        }

        robotButton ??= rule.RobotAnswer(round);
        return panel.chooseBtns[Math.Clamp(robotButton.Value, 0, panel.chooseBtns.Count - 1)].GameObject;
    }

    /// <summary>A spin starts: in the series the panel shows the prize standing and the planted spins left.</summary>
    public void PlaySpinAnm()
    {
        PlaySpinAnimatedWins();
        if (rule == null || Round?.Round is not { SpinIsFree: true } || freeChooseScript is not { } panel)
        {
            return;
        }

        GameTime.TimeScale = SeriesTimeScale;
        panel.showPanel?.SetActive(true);
        panel.SetBet(rule.curWinCreditsBet);
        if (rule.curExtraFreespin > 0)
        {
            panel.SetExtraCount(rule.curExtraFreespin);
        }
        else if (panel.txtExtraCount != null)
        {
            panel.txtExtraCount.Value = string.Empty;
        }
    }

    public void ClosePick() => freeChooseScript?.CloseChoosePanel();

    // The round's celebration: a series that is over takes its panel away.
    private void SeriesOver()
    {
        if (Round?.aRoundResult is { isNextFreeSpin: false })
        {
            freeChooseScript?.CloseShowFreespinPanel();
        }
    }
}
