using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The in-machine overlay: follows the round to offer the double-up, announce free spins, shower
/// coins on a big win, feed the piggy bank from each stake, and lock the menu, shop and piggy-bank
/// buttons while a round runs.
/// </summary>
public sealed partial class UIFactroy : Behaviour
{
    public const float FreeSpinMaskOpacity = 0.4f;
    /// <summary>
    /// Time from ShowFreeSpinAnm to CloseFreeSpinAnm, so it also delays the switch to the FreeSpin
    /// state.
    /// </summary>
    public const float FreeSpinShowSeconds = 4f;
    public const int Level10SceneIndex = 12;

    /// <summary>How long the big-win coin shower rains, and how long its last coins take to fall.</summary>
    public const float BigWinCoinsSeconds = 4f;
    public const float BigWinCoinsFallSeconds = 3.5f;

    private static readonly HostSlot<UIFactroy?> InstanceSlot = new();

    public static UIFactroy? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public UITopMask? mask;
    public Button? megaBetButton;
    public GameObject? freeSpinAnm;
    public GameObject? bigWinCoins;
    public GameObject? levelUpForm;
    public GameObject? piggiBankAnm;
    public GameObject? piggiBankButton;
    public GameObject? freeSpinTip;
    public Button? menuButton;
    public Button? buyButton;
    public Image? betLock;
    /// <summary>
    /// Written into the tip only when ShowFreeSpinAnm runs, so it must be set before that call.
    /// </summary>
    public int maxFreeSpinTimes;
    public Text? winCredits;

    public void ShowInGameUI() => GameObject.SetActive(true);

    /// <summary>After the double-up: rolls the win display up to the new total, or down to 0 when it was lost.</summary>
    public void StartCreditsAnim(long totalWinCredits)
    {
        long from = GameDate.gameDate?.CurWinCredits ?? 0;
        RollUps.Count(this, winCredits, from, totalWinCredits, 20);
    }

    public void ShowMegaBet()
    {
        if (megaBetButton is null)
        {
            return;
        }

        Button button = megaBetButton;
        button.GameObject.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            GameContext.For(GameObject.Host).Economy.DoubleUp.StartGame(GameDate.gameDate?.CurWinCredits ?? 0);
            button.GameObject.SetActive(false);
        });
    }

    public void CloseMegaBet()
    {
        if (megaBetButton is not null)
        {
            megaBetButton.OnClick.RemoveAllListeners();
            megaBetButton.GameObject.SetActive(false);
        }
    }

    public void ShowFreeSpinAnm(int times)
    {
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(FreeSpinMaskOpacity);
        }

        freeSpinAnm?.SetActive(true);
        PlayFreeSpinMusic();
        if (freeSpinTip is not null)
        {
            // The counter stays in view above the announcement's dimmer.
            freeSpinTip.SetActive(true);
            freeSpinTip.Transform.SetAsLastSibling();
            if (CurrentSceneIndex() == Level10SceneIndex)
            {
                freeSpinTip.Transform.MoveTo(new Vector3(-529f, -306f, 0f), 0.5f);
            }

            SetFreeSpinTip(times);
        }

        Invoke(nameof(CloseFreeSpinAnm), FreeSpinShowSeconds);
    }

    public void CloseFreeSpinAnm()
    {
        if (Round is { } round)
        {
            round.isFreeSpinStart = true;
        }

        mask?.GameObject.SetActive(false);
        freeSpinAnm?.SetActive(false);
        if (!GameContext.Of(this).OverlayRound.MachineDrivesFreeSpins)
        {
            SetRoundState(LevelState.StateType.FreeSpin);
        }
    }

    /// <summary>On a big win: coins rain for a few seconds, then the last ones fall out of view and the shower hides.</summary>
    public void ShowBigWinCoins()
    {
        // The pattern also fails for a null round, so no round means no shower.
        if (Round is not { isBigWin: true } || bigWinCoins is null)
        {
            return;
        }

        // Timers left from an earlier shower would stop or hide this one too soon.
        CancelInvoke(nameof(StopBigWinCoins));
        CancelInvoke(nameof(CloseBigWinCoins));
        bigWinCoins.SetActive(true);
        if (bigWinCoins.GetComponent<ParticleEmitter>() is { } coins)
        {
            coins.Clear();
            coins.Play();
        }

        Invoke(nameof(StopBigWinCoins), BigWinCoinsSeconds);
        // Both timers count from now: raining stops after 4 seconds and the object hides after 4 +
        // 3.5 = 7.5.
        Invoke(nameof(CloseBigWinCoins), BigWinCoinsSeconds + BigWinCoinsFallSeconds);
    }

    /// <summary>
    /// Leaves the object active so that coins already in the air can finish falling;
    /// CloseBigWinCoins hides it.
    /// </summary>
    public void StopBigWinCoins() => bigWinCoins?.GetComponent<ParticleEmitter>()?.Stop();

    public void CloseBigWinCoins()
    {
        // When called early, this drops the pending timers so they can't act on a later shower.
        CancelInvoke(nameof(StopBigWinCoins));
        CancelInvoke(nameof(CloseBigWinCoins));
        bigWinCoins?.SetActive(false);
    }

    public void ShowLevelUpForm() => GameContext.Of(this).OverlayRound.OpenLevelUpForm();

    public void DisActiveCoins() => piggiBankAnm?.SetActive(false);

    public void DisAllButton() => SetButtons(false);

    public void ActAllButton() => SetButtons(true);

    private ARoundResult? Round => GameContext.Of(this).OverlayRound.RoundResult;

    private bool IsNormalSpin => GameContext.Of(this).OverlayRound.IsNormalSpin;

    private void SetRoundState(LevelState.StateType state) => GameContext.Of(this).OverlayRound.SetRoundState(state);

    private void PlayFreeSpinMusic() => GameContext.Of(this).OverlayRound.PlayFreeSpinMusic();

    private int CurrentSceneIndex() => GameContext.Of(this).OverlayRound.SceneIndex;

    private void SetFreeSpinTip(int times)
    {
        // Searches inactive children too, so a hidden label is still updated. Spin 3 of 10 reads
        // "3 / 10".
        if (freeSpinTip?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Value = times.ToString(CultureInfo.InvariantCulture) + " / " + maxFreeSpinTimes.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Sets a plain on or off state and keeps no count, so one ActAllButton undoes several
    /// DisAllButton calls. Buttons that are not assigned are skipped.
    /// </summary>
    private void SetButtons(bool interactable)
    {
        if (menuButton is not null)
        {
            menuButton.Interactable = interactable;
        }

        if (buyButton is not null)
        {
            buyButton.Interactable = interactable;
        }

        if (piggiBankButton?.GetComponent<Button>() is { } piggy)
        {
            piggy.Interactable = interactable;
        }
    }
}
