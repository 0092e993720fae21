using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The machine scene's queue of full-screen win celebrations. Celebrations play one after another
/// behind a transparent mask, never two at once; a tap on the mask drops the ones still waiting
/// (the running one finishes by itself). Panels that would cover a celebration (the free-spin
/// total) wait for the queue through <see cref="WhenQuiet"/>. The round never waits for the queue.
/// </summary>
public sealed class AnmDate : Behaviour
{
    public enum AnmName
    {
        none = 0,
        BigWin = 1,
        MegaWin = 2,
        SuperWin = 3,
        FiveOfKind = 4,
        WinNumTextMesh = 5,
        FreeSpin = 6,
        Thunder = 100,
    }

    private static readonly HostSlot<AnmDate?> InstanceSlot = new();
    public static AnmDate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>
    /// Shows an interstitial when one is loaded (the advertisement manager's request with 1); without
    /// a manager the round's advertisement seam is asked instead.
    /// </summary>
    private static readonly HostSlot<Action<int>?> InterstitialRequestSlot = new();
    public static Action<int>? interstitialRequest { get => InterstitialRequestSlot.Value; set => InterstitialRequestSlot.Value = value; }

    public UITopMask? mask;
    public AnmName curPlayAnmName = AnmName.none;
    public readonly Dictionary<AnmName, GameObject> allAnms = [];
    public readonly List<GameObject> curPlayAnm = [];
    public readonly List<GameObject> nextPlayAnm = [];
    public bool isPlaying;
    public bool IsShowIntersitial;

    /// <summary>The amount the next round celebration rolls up to (the round's win).</summary>
    public long showCredits;

    /// <summary>
    /// What the round's celebrations have rolled up to so far: when a win escalates (BIG, then
    /// MEGA) the next one counts on from here rather than from 0. Back to 0 when the queue ends.
    /// </summary>
    public long rolledCredits;

    private readonly List<Action> whenQuiet = [];

    /// <summary>A celebration runs or waits.</summary>
    public bool IsBusy => curPlayAnm.Count > 0 || nextPlayAnm.Count > 0;

    protected override void Awake()
    {
        instance = this;
        allAnms.Clear();
        foreach (AAnm anm in GetComponentsInChildren<AAnm>(includeInactive: true))
        {
            if (allAnms.TryAdd(anm.anmName, anm.GameObject))
            {
                Log.Info("添加动画" + anm.anmName);
            }
        }
    }

    protected override void Start()
    {
        mask?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void AddAAnm(AnmName anm)
    {
        if (allAnms.TryGetValue(anm, out GameObject? go))
        {
            nextPlayAnm.Add(go);
        }
    }

    /// <summary>Starts the first waiting celebration, unless one is running (its end starts the next).</summary>
    public void PlayAnm()
    {
        if (nextPlayAnm.Count == 0 || curPlayAnm.Count > 0)
        {
            return;
        }

        GameObject first = nextPlayAnm[0];
        nextPlayAnm.RemoveAt(0);
        PlayAAnm(first);
    }

    public void PlayAAnm(GameObject anm)
    {
        mask?.ShowMask(0f, StopAllAnm);
        anm.SetActive(false);
        anm.SetActive(true);
        anm.GetComponent<AAnm>()?.PlayAnm();
        isPlaying = true;
    }

    public void PlayAAnm(AnmName anm)
    {
        if (!allAnms.TryGetValue(anm, out GameObject? go))
        {
            return;
        }

        PlayAAnm(go);
        curPlayAnmName = anm;
    }

    /// <summary>Queues the celebration named <paramref name="anm"/> and starts it if nothing else runs.</summary>
    public void Enqueue(AnmName anm)
    {
        AddAAnm(anm);
        PlayAnm();
    }

    /// <summary>Runs <paramref name="act"/> now if no celebration runs or waits, else once the last one has ended.</summary>
    public void WhenQuiet(Action act)
    {
        if (IsBusy)
        {
            whenQuiet.Add(act);
        }
        else
        {
            act();
        }
    }

    /// <summary>Waits <paramref name="delayTime"/> seconds, then starts the celebration named <paramref name="name"/>.</summary>
    public IEnumerator PlayAAnm(AnmName name, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        PlayAAnm(name);
    }

    /// <summary>Starts a celebration at once without the mask (it cannot be skipped).</summary>
    public void PlayColonAnms(AnmName anmName)
    {
        if (!allAnms.TryGetValue(anmName, out GameObject? go))
        {
            return;
        }

        go.SetActive(false);
        go.SetActive(true);
        go.GetComponent<AAnm>()?.PlayAnm();
        isPlaying = true;
        curPlayAnmName = anmName;
    }

    public void StopAAnm(GameObject go)
    {
        if (!curPlayAnm.Remove(go))
        {
            return;
        }

        if (curPlayAnm.Count == 0)
        {
            isPlaying = false;
            NextPlay();
        }
    }

    public void OnAllAnmStop() => NextPlay();

    public void NextPlay()
    {
        if (nextPlayAnm.Count > 0)
        {
            PlayAnm();
            return;
        }

        mask?.CloseMask();
        isPlaying = false;
        rolledCredits = 0;
        RunWhenQuiet();
        if (IsShowIntersitial)
        {
            if (interstitialRequest != null)
            {
                interstitialRequest(1);
            }
            else
            {
                GameContext.Of(this).Economy.Adverts.OnePerCent(true);
            }
        }
    }

    private void RunWhenQuiet()
    {
        if (whenQuiet.Count == 0)
        {
            return;
        }

        Action[] due = [.. whenQuiet];
        whenQuiet.Clear();
        foreach (Action act in due)
        {
            act();
        }
    }

    /// <summary>The mask's tap: drops the waiting celebrations; running ones end by themselves.</summary>
    public void StopAllAnm() => nextPlayAnm.Clear();

    public void PlayAllAnms()
    {
    }
}
