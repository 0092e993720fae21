/*
 * Exercises the options form inside a machine scene: opening and closing, the mute and breaks
 * switches, the shop button, leaving the game and going back to the lobby. MenuScene builds the
 * scene, and its Tap clicks an object by name and steps the machine so the result can be read at
 * once. Switch tests follow one flag through several places: the knob position, the track picture,
 * the stored preference and the audio device or ad manager. Stored flags mean "off", so 1 is muted
 * and 0 is audible.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Options;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the form is reached
/// through static instances.
/// </summary>
[Collection(MenuScene.Collection)]
public sealed class OptionFormTests : IDisposable
{
    private readonly MenuScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void In_a_machine_the_menu_opens_the_form_with_the_pay_table_and_lobby_buttons()
    {
        Assert.False(s.Option.GameObject.ActiveSelf);
        Assert.True(s.Tap("MenuButton"));

        Assert.True(s.Option.GameObject.ActiveSelf);
        Assert.True(GameState.instance!.IsUIOptionShow);
        Assert.True(s.Option.paytableAndLobby!.ActiveSelf);
        Assert.True(s.Option.backGroundInGame!.ActiveSelf);
        Assert.False(s.Option.backGroundInLobby!.ActiveSelf);
        // The sound and buy group shares one form between lobby and machine, so it has to be moved
        // to the in-game anchor when opened here.
        Assert.Equal(s.Option.inGameSoundAndBuyTrans!.LocalPosition, s.Option.soundAndBuyCredits!.Transform.LocalPosition);
        Assert.False(s.Option.developerAids!.ActiveSelf);

        // The menu button is covered by the see-through mask only where the form is not: a second tap closes.
        Assert.True(s.Tap("MenuButton") || !s.Option.GameObject.ActiveSelf);
        Assert.False(s.Option.GameObject.ActiveSelf);
        Assert.False(GameState.instance.IsUIOptionShow);
    }

    [Fact]
    public void A_tap_beside_the_form_closes_it_with_the_set_sound()
    {
        s.Tap("MenuButton");
        Assert.True(s.Option.optionMask!.GameObject.ActiveSelf);
        // Zero opacity: the mask darkens nothing, yet it must still catch taps, as the click below
        // shows.
        Assert.Equal(0f, s.Option.optionMask.TranValue);

        // The point lies outside the form but over the machine. The returned object tells who took
        // the tap, and the state staying at none shows that it did not start a round underneath.
        GameObject? hit = s.Host.ClickAt(new Vector2(-500f, -100f));
        s.Machine.Step();

        Assert.Same(s.Option.optionMask.GameObject, hit);
        Assert.False(s.Option.GameObject.ActiveSelf);
        Assert.False(s.Option.optionMask.GameObject.ActiveSelf);
        Assert.Contains("set", s.Audio.EffectsPlayed());
        Assert.Equal(LevelState.StateType.none, s.Machine.State);
    }

    /// <summary>
    /// Each row gives the knob's object name, the preference key that it flips and the name of the
    /// track picture behind it.
    /// </summary>
    public static TheoryData<string, string, string> Switches() => new()
    {
        { "MusicButton", Sound.MusicOffKey, "MusicImg" },
        { "SoundButton", Sound.SoundOffKey, "SoundImg" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_muted_channel_shows_its_knob_left_and_one_tap_unmutes_slides_right_and_stores_it(string knob, string key, string track)
    {
        // The scene is already running and its sound player has read its flags, so writing the
        // preference alone would change nothing; ApplyStored must follow, and both must come
        // before the menu opens and places the knobs.
        s.Host.Preferences.SetInt(key, 1);
        ApplyStored();
        s.Tap("MenuButton");

        Transform knobT = GameObject.Find(knob)!.Transform;
        Image trackImg = GameObject.Find(track)!.GetComponent<Image>()!;
        Assert.Equal(0f, knobT.LocalPosition.X);
        Assert.Same(OffPicture(key), trackImg.Sprite);
        Assert.True(Muted(key));

        s.Tap(knob);
        // The knob slides over time, so its end position is read 0.1 seconds after the slide
        // should be over.
        s.Machine.RunSeconds(UIOption.KnobSlideSeconds + 0.1f);
        Assert.Equal(UIOption.KnobOnX, knobT.LocalPosition.X, 3);
        Assert.Same(OnPicture(key), trackImg.Sprite);
        // The default of -1 makes a missing key fail: only a 0 that was really written passes.
        Assert.Equal(0, s.Host.Preferences.GetInt(key, -1));
        Assert.False(Muted(key));

        // And back: the tap on the track flips the same switch.
        s.Tap(track);
        s.Machine.RunSeconds(UIOption.KnobSlideSeconds + 0.1f);
        Assert.Equal(0f, knobT.LocalPosition.X, 3);
        Assert.Equal(1, s.Host.Preferences.GetInt(key, -1));
        Assert.True(Muted(key));
    }

    [Fact]
    public void The_breaks_switch_turns_interstitial_breaks_off_and_on_under_its_own_key()
    {
        // The manager is installed and stepped before the menu opens, so that the form finds it
        // when it sets the knob. The knob starts on the right because nothing has turned the
        // breaks off.
        Reelhaven.Kel.ADManager adverts = Reelhaven.Kel.ADManager.Install(new GameObject("Kel"));
        s.Machine.Step();
        s.Tap("MenuButton");
        Transform knob = GameObject.Find("BreaksButton")!.Transform;
        Assert.Equal(UIOption.KnobOnX, knob.LocalPosition.X, 3);

        s.Tap("BreaksButton");
        s.Machine.RunSeconds(UIOption.KnobSlideSeconds + 0.1f);
        Assert.Equal(0f, knob.LocalPosition.X, 3);
        Assert.Equal(1, s.Host.Preferences.GetInt(Reelhaven.Kel.ADManager.InterstitialsOffKey, 0));
        Assert.True(adverts.InterstitialsOff);
        // The music key must stay untouched, which catches a switch wired to the wrong preference.
        Assert.Equal(0, s.Host.Preferences.GetInt(Sound.MusicOffKey, 0));

        s.Tap("BreaksImg");
        s.Machine.RunSeconds(UIOption.KnobSlideSeconds + 0.1f);
        Assert.Equal(UIOption.KnobOnX, knob.LocalPosition.X, 3);
        Assert.False(adverts.InterstitialsOff);
    }

    [Fact]
    public void Muting_the_music_mutes_the_music_channel_and_the_machine_music_stays_on_it()
    {
        // Music has to be playing beforehand, or muting it would show nothing. The effects channel
        // is checked too, since the two mute separately.
        Assert.True(s.Audio.IsMusicPlaying);
        s.Tap("MenuButton");
        s.Tap("MusicButton");

        Assert.True(s.Audio.MusicMuted);
        Assert.False(s.Audio.EffectsMuted);
        Assert.Equal(1, s.Host.Preferences.GetInt(Sound.MusicOffKey, 0));
    }

    [Fact]
    public void Buy_credits_without_a_shop_closes_the_form_and_says_the_shop_is_coming()
    {
        s.Tap("MenuButton");
        s.Tap("OptionBuyCredits");

        Assert.False(s.Option.GameObject.ActiveSelf);
        ShopNotice notice = ShopNotice.instance!;
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(ShopSeam.ComingSoonText, notice.text!.Value);
        // The notice hides by itself; 0.2 seconds are added to its display time so the check does
        // not fall on the boundary.
        s.Machine.RunSeconds(ShopNotice.ShowSeconds + 0.2f);
        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void Buy_credits_opens_the_shop_once_there_is_one()
    {
        var shop = new Reelhaven.Game.Tests.Progression.CountingShop();
        // Set before the tap, because the presence of a shop decides between opening it and
        // showing the notice.
        GameContext.For(s.Machine.Host).Economy.Shop = shop;
        s.Tap("MenuButton");
        s.Tap("OptionBuyCredits");

        Assert.Equal(1, shop.Opened);
        Assert.False(ShopNotice.instance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leave_the_game_asks_the_program_to_end()
    {
        s.Tap("MenuButton");
        // The host merely records the request, so the test process carries on; checking false
        // first ties the request to the button and not to opening the menu.
        Assert.False(s.Host.QuitRequested);
        s.Tap("LeaveGameButton");
        Assert.True(s.Host.QuitRequested);
    }

    [Fact]
    public void Back_to_lobby_closes_the_form_and_asks_for_the_lobby()
    {
        s.Tap("MenuButton");
        s.Tap("LobbyButton");

        Assert.False(GameState.instance!.IsUIOptionShow);
        // Checks the scene asked for, not a finished load.
        Assert.Equal((int)GameEnums.SceneIndex.lobby, GameDate.gameDate.NextLoadScene);
    }

    private void ApplyStored()
    {
        // What a new scene does with the stored flags: the sound player reads them at its start.
        Sound.instances!.IsMusicOff = s.Host.Preferences.GetInt(Sound.MusicOffKey, 0) != 0;
        Sound.instances.IsSoundOff = s.Host.Preferences.GetInt(Sound.SoundOffKey, 0) != 0;
    }

    /// <summary>
    /// Reads the audio device rather than the preference, so a flag that is stored but not applied
    /// is noticed. A key other than the music key is taken as the effects channel.
    /// </summary>
    private bool Muted(string key) => key == Sound.MusicOffKey ? s.Audio.MusicMuted : s.Audio.EffectsMuted;

    private Sprite? OffPicture(string key) => key == Sound.MusicOffKey ? s.Option.musicOffSpi : s.Option.soundOffSpi;

    private Sprite? OnPicture(string key) => key == Sound.MusicOffKey ? s.Option.musicOnSpi : s.Option.soundOnSpi;
}
