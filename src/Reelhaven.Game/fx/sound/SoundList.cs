/*
 * Turns enum members into clip paths and passes them to the sound player, and keeps one component
 * as the current instance. The PlaySound overloads go straight to Sound.instances, so they need no
 * SoundList in the scene; when that is null the call does nothing.
 */
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>The game's sound names by folder; a member's name is its file name.</summary>
public sealed class SoundList : Behaviour
{
    private static readonly HostSlot<SoundList?> CurrentSlot = new();
    private static SoundList? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public AudioClip? cardStopAudio;

    /// <summary>The free-spin music the free-spin announcement and the bonus end play.</summary>
    public AudioClip? freeSpinBgm;

    public enum UISound
    {
        UI_Button = 0,
        UI_Button2 = 1,
        UI_Spin = 2,
        UI_Spin2 = 3,
        UI_FormShow = 4,
        UI_FormShow2 = 5,
    }

    public enum EffectSound
    {
        EF_Baozi = 0,
        EF_BigWin = 1,
        EF_CardStop = 2,
        EF_fanpai = 3,
        EF_FiveOfKind = 4,
        EF_FreeSpinAnm = 5,
        EF_FreeSpinAnm2 = 6,
        EF_KaiBaoXiang = 7,
        EF_LevelAlienCard = 8,
        EF_levelup = 9,
        EF_MegaWin = 10,
        EF_ShootSelect = 11,
        EF_SuperWin = 12,
        EF_WinText = 13,
    }

    public enum Bgm
    {
    }

    public static SoundList? instance => current is { IsAlive: true } s ? s : null;

    /// <summary>
    /// The member's identifier becomes the end of the path, so UI_Spin requests "UI/UI_Spin" and
    /// renaming a member changes the clip requested.
    /// </summary>
    public static void PlaySound(UISound name) => Sound.instances?.PlayEffect("UI/" + name);

    public static void PlaySound(EffectSound name) => Sound.instances?.PlayEffect("Effect/" + name);

    public static void PlaySound(Bgm name) => Sound.instances?.PlayBg("Bgm/" + name);

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        // A newer SoundList may have taken the slot in its Awake; clearing it unconditionally
        // would drop that one.
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
