/*
 * Connects one clip to button clicks or to the object being shown. Awake picks the trigger from
 * myPlayType, OnEnable refills the repeat counter, and PlayTheEffect plays, counts down and
 * schedules itself again while loop is on and plays remain.
 */
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Plays a sound when its buttons are clicked or whenever its object is shown, optionally a few times over.</summary>
public sealed class PlayEffect : Behaviour
{
    public AudioClip? effectSound;
    public bool loop;
    public int loopTimes = 1;
    public float loopDeltaTime = 1f;
    public int curloopTimes = 1;
    public Action soundAct = static () => { };
    public PlayType myPlayType = PlayType.OnClickWithChild;
    public float effectVolum = 1f;

    public enum PlayType
    {
        none = 0,
        OnClick = 1,
        OnClickWithChild = 2,
        OnEnable = 3,
    }

    protected override void Awake()
    {
        // Starts from an empty action, so OnEnable can call it without a null check; handlers
        // added before Awake are dropped.
        soundAct = static () => { };
        switch (myPlayType)
        {
            case PlayType.OnClick:
                GetComponent<Button>()?.OnClick.AddListener(PlayTheEffect);
                break;
            case PlayType.OnClickWithChild:
                foreach (Button b in GetComponentsInChildren<Button>(includeInactive: true))
                {
                    b.OnClick.AddListener(PlayTheEffect);
                }

                break;
            case PlayType.OnEnable:
                // Only this mode makes OnEnable play a sound; in the others it just refills the
                // counter.
                soundAct += PlayTheEffect;
                break;
            default:
                break;
        }
    }

    protected override void OnEnable()
    {
        curloopTimes = loopTimes;
        soundAct();
    }

    public void PlayTheEffect()
    {
        // A repeat that comes due while the object is hidden ends the chain here without counting
        // down.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (effectSound != null && Sound.instances is { } sound)
        {
            // The volume has to be set on the shared channel, because Sound.PlayEffect ignores its
            // volume argument; it stays set for later effects.
            sound.EffectVolume = effectVolum;
            sound.PlayEffect(effectSound, effectVolum);
        }

        curloopTimes -= 1;
        // With loop on and loopTimes 3, the counter goes 2, 1, 0, giving three plays loopDeltaTime
        // apart.
        if (curloopTimes > 0 && loop)
        {
            Invoke(nameof(PlayTheEffect), loopDeltaTime);
        }
    }
}
