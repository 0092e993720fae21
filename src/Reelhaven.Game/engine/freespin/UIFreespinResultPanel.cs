using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The panel at the end of a free-spin series: it counts the round's whole win up from 0 (the
/// paid spin that won the series included), pops the number, and on its button returns to the
/// machine's music and asks for an interstitial.
/// </summary>
public sealed class UIFreespinResultPanel : Behaviour, IFreeSpinResultForm
{
    public const int CountSteps = 70;
    public const string FinishSound = "Bgm/freespinFinish";

    /// <summary>A series is under way and the panel will be shown at its end.</summary>
    private static readonly HostSlot<bool> IsReadyShowSlot = new();
    public static bool isReadyShow { get => IsReadyShowSlot.Value; set => IsReadyShowSlot.Value = value; }

    private static readonly HostSlot<UIFreespinResultPanel?> CurrentSlot = new();
    private static UIFreespinResultPanel? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Text? txtCoin;

    /// <summary>The button that closes the panel (wired at creation when set).</summary>
    public Button? closeButton;

    /// <summary>The round whose total is shown; the machine controller's current round unless set.</summary>
    public Func<ARoundResult?>? roundResult;

    public static UIFreespinResultPanel? instance => current is { IsAlive: true } p ? p : null;

    protected override void Awake()
    {
        current = this;
        closeButton?.OnClick.AddListener(CloseFreespinResultPanel);
        GameContext.Of(this).RoundForms.FreeSpinResult = this;
        ReSetFreeSpin();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        if (GameObject.Host is { } host)
        {
            GameContext.For(host).RoundForms.Release(this);
        }
    }

    void IFreeSpinResultForm.Open(LevelComCTL round) => OpenFreespinResultPanel();

    void IFreeSpinResultForm.SetReady(bool ready) => isReadyShow = ready;

    public void ReSetFreeSpin()
    {
        GameObject.SetActive(false);
        PlayMachineMusic();
        isReadyShow = false;
        SetBgVolume(1f);
    }

    /// <summary>Opens the series total once no win celebration is on screen (a last spin's five of a kind plays first).</summary>
    public void OpenFreespinResultPanel()
    {
        if (AnmDate.instance is { } queue)
        {
            queue.WhenQuiet(ShowPanel);
        }
        else
        {
            ShowPanel();
        }
    }

    private void ShowPanel()
    {
        if (!IsAlive)
        {
            return;
        }

        GameObject.SetActive(true);
        if (txtCoin != null)
        {
            txtCoin.Value = "0";
            txtCoin.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        GameContext.Of(this).Sound.PlayEffect(FinishSound);
        SetBgVolume(0f);
        StartRoutine(DelayChangeText());
    }

    public void CloseFreespinResultPanel()
    {
        GameContext.Of(this).Economy.Adverts.OnePerCent(true);
        GameObject.SetActive(false);
        PlayMachineMusic();
        isReadyShow = false;
        SetBgVolume(1f);
    }

    /// <summary>The round's total, counted up from 0, then a pop of the number.</summary>
    public IEnumerator DelayChangeText()
    {
        yield return Wait.Seconds(0.1f);
        ARoundResult? round = roundResult != null ? roundResult() : LevelComCTL.instance?.aRoundResult;
        long total = round?.aRoundWinCredits ?? 0;
        if (txtCoin == null)
        {
            yield break;
        }

        UniAnmTools.Roll(txtCoin, 0, total, CountSteps);
        yield return Wait.Seconds(2.9f);
        Transform t = txtCoin.Transform;
        Tween.Sequence()
            .Append(t.ScaleTo(1.3f, 0.5f).SetEase(Ease.OutBack))
            .Append(t.ScaleTo(0.8f, 0.3f).SetEase(Ease.OutBack))
            .Append(t.ScaleTo(1f, 0.2f));
    }

    private void PlayMachineMusic()
    {
        if (GameObject.Host.Scenes.Find("LevelCTL")?.GetComponent<PlaySound>() is { } music && Sound.instances is { } sound)
        {
            sound.PlayBg(music.clip);
        }
    }

    private static void SetBgVolume(float volume)
    {
        if (Sound.instances is { } sound)
        {
            sound.BgVolume = volume;
        }
    }
}
