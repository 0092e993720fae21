using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The options' switch for interstitial breaks: off, none shows at the game's moments (stored as the
/// player's setting); rewarded breaks stay, shown only when the player asks for one.
/// </summary>
public sealed class AdvertSwitch : Behaviour
{
    public Image? track;
    public Button? knob;
    public Sprite? onSprite;
    public Sprite? offSprite;

    public bool BreaksOn => !GameContext.For(GameObject.Host).Economy.Adverts.InterstitialsOff;

    /// <summary>Flips the switch.</summary>
    public void Toggle()
    {
        IAdvertService adverts = GameContext.For(GameObject.Host).Economy.Adverts;
        adverts.InterstitialsOff = !adverts.InterstitialsOff;
        Show(slide: true);
    }

    protected override void Awake() => knob?.OnClick.AddListener(Toggle);

    protected override void OnEnable() => Show(slide: false);

    private void Show(bool slide)
    {
        bool on = BreaksOn;
        if (track is not null)
        {
            track.Sprite = on ? onSprite ?? track.Sprite : offSprite ?? track.Sprite;
            track.Color = track.Sprite is null ? (on ? FormPalette.Green : FormPalette.PanelInner) : Color.White;
        }

        if (knob is null)
        {
            return;
        }

        float x = on ? UIOption.KnobOnX : 0f;
        GameObject.Host.Tweens.Kill(knob.Transform);
        if (slide)
        {
            knob.Transform.MoveLocalX(x, UIOption.KnobSlideSeconds);
        }
        else
        {
            System.Numerics.Vector3 p = knob.Transform.LocalPosition;
            knob.Transform.LocalPosition = new System.Numerics.Vector3(x, p.Y, p.Z);
        }
    }
}
