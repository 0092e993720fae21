/*
 * Runs the jackpot fanfare each time its object is activated: OnEnable hides the collect button
 * and starts a routine that plays bgm2 for a time set by the symbol count, then shows the button.
 * Start deactivates the object, so a later activation is needed to present the reward. Disabling
 * it stops both sources.
 */
using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The jackpot fanfare on the reward form: the longer the jackpot (more symbols), the longer it
/// plays before the collect button appears.
/// </summary>
public sealed class JackpotSoundCTL : Behaviour
{
    private const float FanfarePerSymbol = 10.5f;

    private static readonly HostSlot<JackpotSoundCTL?> CurrentSlot = new();
    private static JackpotSoundCTL? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public SoundSource bgm1 = new();
    public SoundSource bgm2 = new();
    public GameObject? btnCollectObj;

    public static JackpotSoundCTL? instance => current is { IsAlive: true } s ? s : null;

    protected override void Awake() => current = this;

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        btnCollectObj?.SetActive(false);
        StartRoutine(Fanfare());
    }

    protected override void OnDisable()
    {
        bgm1.Stop();
        bgm2.Stop();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still points here, so a newer instance that has taken over in
        // Awake stays registered.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private IEnumerator Fanfare()
    {
        yield return Wait.Seconds(1f);
        bgm2.Play();
        int symbols = LevelComCTL.instance?.aRoundResult?.JackPotCardNum ?? 3;
        // Three symbols play for 10.5 s and five for 31.5 s; without a controller or round result
        // the count falls back to 3.
        yield return Wait.Seconds((symbols - 2) * FanfarePerSymbol);
        bgm2.Stop();
        btnCollectObj?.SetActive(true);
    }
}
