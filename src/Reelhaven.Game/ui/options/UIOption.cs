using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The options form that drops from the menu button: the music and sound switches, buy credits
/// and leaving the game everywhere; inside a machine also the pay table and the way back to the
/// lobby. A tap beside it closes it (with the "set" sound).
/// </summary>
public sealed class UIOption : Behaviour
{
    /// <summary>Knob's local x when its channel is on; 0 when it is muted.</summary>
    public const float KnobOnX = 110f;

    public const float KnobSlideSeconds = 0.3f;

    /// <summary>The sound of the form closing.</summary>
    public const string SetSound = "UI/set";

    private static readonly HostSlot<UIOption?> CurrentSlot = new();
    private static UIOption? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public UITopMask? optionMask;
    public GameObject? backGroundInGame;
    public GameObject? backGroundInLobby;
    public GameObject? paytableAndLobby;
    public GameObject? soundAndBuyCredits;
    public Image? soundImg;
    public Image? musicImg;
    public Button? soundButton;
    public Button? musicButton;
    public Sprite? soundOnSpi;
    public Sprite? soundOffSpi;
    public Sprite? musicOnSpi;
    public Sprite? musicOffSpi;
    public GameObject? buyCredits;
    public Transform? inGameSoundAndBuyTrans;
    public Transform? soundAndBuyTransInLobby;
    public Transform? soundButtonBaseTrans;

    /// <summary>The "Leave the game" button: closes the window the way the game's own quit does.</summary>
    public Button? leaveButton;

    /// <summary>Developer aids shown only with --dev: the test form's button and the tips label.</summary>
    public GameObject? developerAids;

    // Opened before its first frame: then its start leaves it open.
    private bool opened;

    public static UIOption? instance => current.OnCurrentHost();

    private static GameState? State => GameState.instance is { IsAlive: true } state ? state : null;

    protected override void Awake()
    {
        current = this;
        ApplyStoredFlags();
    }

    protected override void Start()
    {
        buyCredits?.GetComponent<Button>()?.OnClick.AddListener(BuyCredits);
        soundButton?.OnClick.AddListener(SoundControl);
        musicButton?.OnClick.AddListener(MusicControl);
        leaveButton?.OnClick.AddListener(LeaveGame);
        developerAids?.SetActive(DevMode.Enabled);
        if (!opened)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        ShowSwitch(soundImg, soundButton, SoundSwitches.IsSoundOff(GameObject.Host), soundOnSpi, soundOffSpi);
        ShowSwitch(musicImg, musicButton, SoundSwitches.IsMusicOff(GameObject.Host), musicOnSpi, musicOffSpi);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        // A closing scene leaves no form marked open for the next one.
        if (GameObject.ActiveSelf && State is { } state)
        {
            state.IsUIOptionShow = false;
        }
    }

    public void OpenOptionInLobby() => Open(inGame: false);

    public void OpenOptionInGame() => Open(inGame: true);

    public void CloseOption()
    {
        PlaySet();
        if (State is { } state)
        {
            state.IsUIOptionShow = false;
        }

        optionMask?.CloseMask();
        GameObject.SetActive(false);
    }

    /// <summary>The sound switch: mutes the effects, or brings them back.</summary>
    public void SoundControl()
    {
        bool off = !SoundSwitches.IsSoundOff(GameObject.Host);
        SoundSwitches.SetSoundOff(GameObject.Host, off);
        Slide(soundImg, soundButton, off, soundOnSpi, soundOffSpi);
    }

    /// <summary>The music switch: mutes the music, or brings it back where it was.</summary>
    public void MusicControl()
    {
        bool off = !SoundSwitches.IsMusicOff(GameObject.Host);
        SoundSwitches.SetMusicOff(GameObject.Host, off);
        Slide(musicImg, musicButton, off, musicOnSpi, musicOffSpi);
    }

    private void Open(bool inGame)
    {
        if (State is { } state)
        {
            state.IsUIOptionShow = true;
        }

        optionMask?.ShowMask(0f, CloseOption);
        opened = true;
        GameObject.SetActive(true);
        optionMask?.form?.Transform.SetAsLastSibling();
        backGroundInLobby?.SetActive(!inGame);
        backGroundInGame?.SetActive(inGame);
        paytableAndLobby?.SetActive(inGame);
        Transform? place = inGame ? inGameSoundAndBuyTrans : soundAndBuyTransInLobby;
        if (soundAndBuyCredits is not null)
        {
            soundAndBuyCredits.SetActive(true);
            if (place is not null)
            {
                soundAndBuyCredits.Transform.LocalPosition = place.LocalPosition;
            }
        }
    }

    private void BuyCredits()
    {
        CloseOption();
        ShopSeam.OpenShop(GameObject);
    }

    private void LeaveGame()
    {
        CloseOption();
        GameQuit.Request(GameObject.Host, "the options form");
    }

    // The options' own click ("set"), played as every form sound is: by name on the effect channel.
    private void PlaySet()
    {
        GameHost host = GameObject.Host;
        if (Sound.In(host) is { } sound)
        {
            sound.PlayEffect(SetSound);
        }
        else if (host.Resources.Load<AudioClip>(SetSound) is { } clip)
        {
            AudioDevices.For(host).PlayEffect(clip, 1f);
        }
    }

    // The store says whether the player muted a channel; every scene with the form honours it,
    // the lobby too (it has no sound player of its own to read it).
    private void ApplyStoredFlags()
    {
        GameHost host = GameObject.Host;
        IAudioDevice device = AudioDevices.For(host);
        device.MusicMuted = host.Preferences.GetInt(Sound.MusicOffKey, 0) != 0;
        device.EffectsMuted = host.Preferences.GetInt(Sound.SoundOffKey, 0) != 0;
    }

    private void ShowSwitch(Image? track, Button? knob, bool off, Sprite? on, Sprite? offPicture)
    {
        if (track is not null)
        {
            track.Sprite = off ? offPicture ?? track.Sprite : on ?? track.Sprite;
        }

        if (knob is not null)
        {
            GameObject.Host.Tweens.Kill(knob.Transform);
            Vector3 p = knob.Transform.LocalPosition;
            knob.Transform.LocalPosition = new Vector3(off ? 0f : KnobOnX, p.Y, p.Z);
        }
    }

    private void Slide(Image? track, Button? knob, bool off, Sprite? on, Sprite? offPicture)
    {
        if (track is not null)
        {
            track.Sprite = off ? offPicture ?? track.Sprite : on ?? track.Sprite;
        }

        if (knob is not null)
        {
            GameObject.Host.Tweens.Kill(knob.Transform);
            knob.Transform.MoveLocalX(off ? 0f : KnobOnX, KnobSlideSeconds);
        }
    }
}
