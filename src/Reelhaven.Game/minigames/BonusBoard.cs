using Reelhaven.BonusGames;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// What every bonus board does the same way: it registers with the unattended player, shows
/// itself on top with its music, deals its game from the player's rule stream at the player's bet,
/// and ends once: the result form with the win (whose collect pays it), or, without a form, the
/// win paid at once and the round let go on. The game itself (what it holds, what a tap does,
/// what it pays) is its rule's (<see cref="BonusGames"/>); the board only shows it.
/// </summary>
public abstract class BonusBoard : Behaviour, IMiniGame, IRobotPlayable
{
    public GameObject? board;

    private bool over;
    private SlotRandom? ownStream;

    /// <summary>The game this board shows.</summary>
    public abstract BonusGameKind Kind { get; }

    public bool IsRobotOpen => board is not null && board.ActiveInHierarchy;

    /// <summary>The present game has ended (its result is showing or paid).</summary>
    public bool IsOver => over;

    /// <summary>The machine bet the game is played at.</summary>
    protected long Bet => GameContext.Of(this).Date?.CurBet ?? 1;

    /// <summary>The stream the player's rules draw from: what a board deals is a rule's draw, as the simulator's is.</summary>
    // No player (a board looked at alone): a stream of the board's own, from the game's seed.
    protected SlotRandom RuleStream => GameContext.Of(this).Date?.ruleState.Random ?? (ownStream ??= SlotRandom.FromSeed(GameObject.Host.Random.Seed));

    protected override void Awake() => MiniGameRobot.Register(this);

    protected override void OnDestroy() => MiniGameRobot.Unregister(this);

    public abstract void StartPlay();

    public virtual void InitGame()
    {
    }

    public virtual void ResetGame()
    {
    }

    public abstract void GameOver();

    public abstract GameObject? RobotNextPress();

    /// <summary>Shows the board over the others, a new game not yet over, with its music.</summary>
    protected void ShowBoard(AudioClip? music)
    {
        over = false;
        board?.SetActive(true);
        board?.Transform.SetAsLastSibling();
        if (music is not null)
        {
            MiniGameLinks.PlayMusic(this, music);
        }
    }

    /// <summary>
    /// Ends the game with <paramref name="won"/>, once: false when it has ended already or its board
    /// is not showing. <paramref name="close"/> hides the board when the win is collected.
    /// </summary>
    protected bool Finish(long won, Action close, string what)
    {
        if (over || board is null || !board.ActiveSelf)
        {
            return false;
        }

        over = true;
        if (MiniGameOverForm.instance is { } form)
        {
            form.ShowMiniGameOverForm(close, won);
            return true;
        }

        // Without a result form the round would wait for ever: pay and move on.
        Log.Error($"The {what} has no result form; its win is paid directly.");
        close();
        MiniGamePay.Pay(won);
        MiniGameLinks.RestoreMachineMusic(this);
        MiniGameLinks.RaiseBonusGameEnd(this);
        return true;
    }
}
