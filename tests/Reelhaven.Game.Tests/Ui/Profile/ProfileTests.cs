/*
 * Drives the player profile through taps and frames and checks the widgets against the preferences
 * store. The constructor registers the form templates and avatar sprites before a badge is built.
 * Lobby() then builds the lobby badge, and the tests reach the info panel, the avatar picker and
 * the rename form through their static instance members only after that call. A change made in one
 * form must show on the lobby badge, the panel and the machine badge alike. xUnit makes a new
 * instance of the class for each case, so each case has its own fixture, which Dispose ends.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Profile;

public sealed class ProfileTests : IDisposable
{
    private readonly FormsFixture f = new();

    public ProfileTests()
    {
        FormTemplates.RegisterAll(f.Host.Resources);
        // Ids start at 1 and include AvatarCount, so id 0 has no sprite. The sprites share one
        // white texture and differ by name, which is why the tests compare them by reference and
        // not by look.
        for (int id = 1; id <= PlayerProfile.AvatarCount; id++)
        {
            f.Host.Resources.Register(PlayerProfile.AvatarPath(id), Sprite.Whole(Texture2D.White, "avatar" + id));
        }
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_first_start_shows_and_stores_a_random_name_and_the_default_avatar_and_later_starts_keep_them()
    {
        // The name key must be absent here, or the badge would read a stored name instead of
        // drawing a random one.
        Assert.False(f.Host.Preferences.HasKey(PlayerProfile.NameKey));
        UIUserInfo info = Lobby();

        string name = info.UserNameStr;
        Assert.True(UserNameRule.IsValid(name), name);
        Assert.Equal(name, f.Host.Preferences.GetString(PlayerProfile.NameKey));
        Assert.Equal(name, info.userNameText!.Value);
        Assert.Equal(PlayerProfile.DefaultLogoId, info.userLogoID);
        // The literal 17 pins the default avatar: changing DefaultLogoId to another id would pass
        // the line above and fail here.
        Assert.Same(PlayerProfile.AvatarSprite(GameHost.Current, 17), info.userLogo!.Sprite);

        // Other values go straight into the store and a second badge is built on the same host,
        // which plays the part of a later start.
        f.Host.Preferences.SetString(PlayerProfile.NameKey, "Kept Name");
        f.Host.Preferences.SetInt(PlayerProfile.LogoKey, 5);
        UIUserInfo again = Lobby();
        Assert.Equal("Kept Name", again.UserNameStr);
        Assert.Same(PlayerProfile.AvatarSprite(GameHost.Current, 5), again.userLogo!.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_avatar_the_game_does_not_have_shows_the_default_and_stays_stored(int stored)
    {
        f.Host.Preferences.SetInt(PlayerProfile.LogoKey, stored);
        UIUserInfo info = Lobby();
        Assert.Equal(PlayerProfile.DefaultLogoId, info.userLogoID);
        // The default is for display only; loading the badge must not overwrite the stored number.
        Assert.Equal(stored, f.Host.Preferences.GetInt(PlayerProfile.LogoKey));
    }

    [Fact]
    public void Choosing_an_avatar_shows_it_on_the_badge_the_panel_and_the_machine_badge_at_once_and_stores_it()
    {
        UIUserInfo info = Lobby();
        // The machine badge exists before the choice, so it has to follow the change while it is
        // alive and can't just read the new avatar when it is built.
        UIInGamePlayerLogo machineBadge = ProfileBadges.Machine(f.Canvas.Transform, new Vector2(0f, -400f));
        f.Frames();
        f.Tap(info.GameObject);
        UIPlayerInfoPanel panel = UIPlayerInfoPanel.instance!;
        Assert.True(panel.GameObject.ActiveSelf);
        f.Tap(panel.playerLogo!.GameObject);
        UIUserLogoChoose picker = UIUserLogoChoose.instance!;
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal(PlayerProfile.AvatarCount, picker.allUserLogoDic.Count);

        // The picker's dictionary is keyed by avatar id, so key 3 is the avatar AvatarSprite
        // returns for 3, not the fourth entry.
        f.Tap(picker.allUserLogoDic[3].GameObject);

        // No frame is run by the test between the tap and these checks: the store and all three
        // pictures must have changed by the time Tap returns.
        Sprite three = PlayerProfile.AvatarSprite(GameHost.Current, 3)!;
        Assert.Equal(3, f.Host.Preferences.GetInt(PlayerProfile.LogoKey));
        Assert.Same(three, info.userLogo!.Sprite);
        Assert.Same(three, panel.playerLogo.Sprite);
        Assert.Same(three, machineBadge.playerLogo!.Sprite);
    }

    [Fact]
    public void A_name_the_rule_accepts_is_kept_shown_everywhere_and_closes_the_form()
    {
        UIUserInfo info = Lobby();
        UIInGamePlayerLogo machineBadge = ProfileBadges.Machine(f.Canvas.Transform, new Vector2(0f, -400f));
        f.Frames();
        UIPlayerInfoPanel.instance!.OpenPlayerInfoPanel();
        f.Frames();
        f.Tap(UIPlayerInfoPanel.instance.renameButton!.GameObject);
        UserChangeNameForm form = UserChangeNameForm.instance!;
        Assert.True(form.GameObject.ActiveSelf);
        // The form opens with the current name already in its field.
        Assert.Equal(info.UserNameStr, form.txtField!.Text);

        // Thirteen characters are typed and ten are kept: the two leading spaces and the trailing
        // one go, while the middle dot and the inner space stay.
        form.txtField.Text = "  Ivy\u00b7Lane 7 ";
        f.Tap(form.okButton!.GameObject);

        Assert.False(form.GameObject.ActiveSelf);
        Assert.Equal("Ivy\u00b7Lane 7", f.Host.Preferences.GetString(PlayerProfile.NameKey));
        Assert.Equal("Ivy\u00b7Lane 7", info.userNameText!.Value);
        Assert.Equal("Ivy\u00b7Lane 7", UIPlayerInfoPanel.instance.playerName!.Value);
        Assert.Equal("Ivy\u00b7Lane 7", machineBadge.txtPlayerName!.Value);
    }

    [Fact]
    public void A_refused_name_changes_nothing_and_shows_the_rule_for_two_seconds()
    {
        UIUserInfo info = Lobby();
        string before = info.UserNameStr;
        UserChangeNameForm form = UserChangeNameForm.instance!;
        form.OpenChangeNameFrom();
        f.Frames();
        // "Abcd" alone would pass the rule. The newline makes it invalid, since it is not trimmed
        // away as outer spaces are.
        form.txtField!.Text = "Abcd\n";

        f.Tap(form.okButton!.GameObject);

        Assert.True(form.GameObject.ActiveSelf);
        Assert.True(form.txtTip!.GameObject.ActiveSelf);
        Assert.Equal(UserNameRule.Hint, form.txtTip.Value);
        Assert.Equal(before, f.Host.Preferences.GetString(PlayerProfile.NameKey));
        Assert.Equal(before, info.UserNameStr);
        // The extra tenth of a second takes the clock clearly past the end of the tip, so the
        // check does not hang on the exact frame.
        f.Run(UserChangeNameForm.TipSeconds + 0.1f);
        Assert.False(form.txtTip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_shows_credits_and_the_rank_of_the_stored_VIP_points_and_hints_at_the_avatar_after_two_seconds_for_four()
    {
        Lobby();
        // The points are written after the lobby is built but before the panel opens, so the panel
        // has to read them on opening. 3750 points make rank 3.
        f.Host.Preferences.SetInt(PlayerProfile.VipRankKey, 3750);
        UIPlayerInfoPanel panel = UIPlayerInfoPanel.instance!;
        panel.OpenPlayerInfoPanel();
        f.Frames();

        Assert.Equal("VIP 3", panel.vipLevel!.Value);
        // The invariant culture writes the credits as plain digits without group separators,
        // whatever the machine's locale.
        Assert.Equal(f.Date.TotalCredits.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.playerCredits!.Value);
        Assert.False(panel.imgTip!.ActiveSelf);
        // The hint is sampled just after it should appear and again HintShown later. The first
        // run's 0.1 s carries over, so the second check also falls just past the moment it should
        // hide.
        f.Run(UIPlayerInfoPanel.HintDelay + 0.1f);
        Assert.True(panel.imgTip.ActiveSelf);
        f.Run(UIPlayerInfoPanel.HintShown);
        Assert.False(panel.imgTip.ActiveSelf);

        f.Tap(panel.closeButton!.GameObject);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.mask!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_machine_badge_shows_the_VIP_rank_and_fits_the_camera_from_its_base_size_however_often_it_is_shown()
    {
        f.Host.Input.WindowSize = new Vector2(2400f, 1080f);
        // The camera has its base size of 5 before the badge is built, because the badge scales
        // the size it finds there.
        Camera2D camera = new GameObject("Main Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 5f;
        UIInGamePlayerLogo badge = ProfileBadges.Machine(f.Canvas.Transform, Vector2.Zero);
        f.Frames();
        float fitted = 5f * UIInGamePlayerLogo.CameraFactor(2400f / 1080f);
        Assert.Equal(fitted, camera.OrthographicSize, 4);
        Assert.Equal("VIP 0", badge.vipLevel!.Value);

        // Each round shows the badge anew. If showing it multiplied the current size, the factor
        // would by now have been applied four times instead of once.
        for (int i = 0; i < 3; i++)
        {
            badge.GameObject.SetActive(false);
            badge.GameObject.SetActive(true);
        }

        Assert.Equal(fitted, camera.OrthographicSize, 4);
        // 16:9 is the neutral shape: its factor is 1, so the camera keeps its base size there.
        Assert.Equal(1f, UIInGamePlayerLogo.CameraFactor(16f / 9f), 5);
    }

    [Fact]
    public void Letters_typed_into_the_name_field_are_no_developer_shortcuts()
    {
        // Developer mode and the UI manager are both set up first, so that the R shortcut is live
        // and the focused field is what holds it back.
        DevMode.Enabled = true;
        UI_Manager.Instance(GameHost.Current);
        UIUserInfo info = Lobby();
        UserChangeNameForm form = UserChangeNameForm.instance!;
        form.OpenChangeNameFrom();
        f.Frames();
        Assert.True(f.Host.Input.TextFieldFocused);

        // R is the developer key that empties the store; inside the field it is only a letter.
        f.Host.Input.PressKey(KeyCode.R);
        // A key on a keyboard arrives both as a key press and as text. The press could trigger the
        // shortcut, and the typed character is what reaches the field.
        f.Host.Input.Type('R');
        f.Frames();

        // The name is still stored, so the store was not emptied.
        Assert.Equal(info.UserNameStr, f.Host.Preferences.GetString(PlayerProfile.NameKey));
        Assert.EndsWith("R", form.txtField!.Text, StringComparison.Ordinal);
        form.CloseChangeNameFrom();
        Assert.False(f.Host.Input.TextFieldFocused);
    }

    /// <summary>
    /// Builds a lobby badge in a new slot and runs two frames, so callers get one that has already
    /// loaded its name and avatar. A second call adds another badge beside the first on the same
    /// canvas and store.
    /// </summary>
    private UIUserInfo Lobby()
    {
        UIUserInfo info = ProfileBadges.Lobby(UiKit.Node(f.Canvas.Transform, "ProfileSlot", new Vector2(-700f, 450f), new Vector2(90f, 90f)).Transform, null);
        f.Frames(2);
        return info;
    }
}
