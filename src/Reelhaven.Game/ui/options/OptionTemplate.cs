/*
 * Builds the options form's object tree, which MenuCorner instantiates by Path, and fills in the
 * fields its components need. One tree serves both lobby and machines: it holds two backgrounds, a
 * block of machine-only buttons and one shared block of switches and buttons, and UIOption.Open
 * shows and places the right ones. Click handlers are added later by the components themselves.
 * The controls page, test form and shop notice hang from the root beside the form, so hiding the
 * form does not hide them.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The options form ("Prefabs/UI/Option"), dropping from the top-right menu button: the music,
/// sound and advertisement-break switches, buy credits and "Leave the game"; in machines also the pay table and the way
/// back to the lobby; with --dev the test form's button and the tips label. Beside it the shop's
/// coming-soon notice and the developer test form.
/// </summary>
public static class OptionTemplate
{
    public const string Path = "Prefabs/UI/Option";
    public const int SortingOrder = 45;

    /// <summary>Where the form hangs: under the menu button at the top right of the screen.</summary>
    public static readonly Vector2 FormPosition = new(650f, 150f);

    private static readonly Vector2 ButtonSize = new(380f, 88f);

    public static GameObject Build()
    {
        var root = new GameObject("Option");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;

        GameObject formObject = UiKit.Node(root.Transform, "OptionForm", FormPosition, new Vector2(500f, 700f));
        UITopMask mask = UiKit.Mask(root.Transform, "OptionMask", formObject);
        // The mask needs the form object, so it is made second and then moved behind it; left in
        // front, it would cover the form's buttons.
        mask.Transform.SetAsFirstSibling();
        UIOption option = formObject.AddComponent<UIOption>();
        option.optionMask = mask;
        Transform form = formObject.Transform;

        // Both backgrounds are made before the buttons so that they lie behind them. In form
        // coordinates this one runs from 320 down to -610 and the lobby's from 195 to -410, each
        // sized to the content UIOption.Open shows on it.
        option.backGroundInGame = Background(form, "BackGroundInGame", new Vector2(0f, -145f), new Vector2(480f, 930f));
        option.backGroundInLobby = Background(form, "BackGroundInLobby", new Vector2(0f, -107.5f), new Vector2(480f, 605f));

        // The node sits at the form's origin, so the button positions are form coordinates. Steps
        // of 93 with buttons 88 high leave gaps of 5.
        GameObject machineButtons = UiKit.Node(form, "PaytableAndLobby", Vector2.Zero, new Vector2(480f, 220f));
        option.paytableAndLobby = machineButtons;
        UiKit.Button(machineButtons.Transform, "PayTableButton", new Vector2(0f, 245f), ButtonSize, "PAY TABLE", ButtonLook.Blue, 38f)
            .GameObject.AddComponent<UIChild>().myUIType = UIChild.UIType.PayTable;
        UiKit.Button(machineButtons.Transform, "HistoryButton", new Vector2(0f, 152f), ButtonSize, "HISTORY", ButtonLook.Gold, 38f)
            .GameObject.AddComponent<UIHistoryButton>();
        UiKit.Button(machineButtons.Transform, "LobbyButton", new Vector2(0f, 59f), ButtonSize, "LOBBY", ButtonLook.Purple, 38f)
            .GameObject.AddComponent<UIChild>().myUIType = UIChild.UIType.ReturnLobby;

        // Empty markers for the two places of the shared block. UIOption.Open copies a marker's
        // local position to the block, so all three must keep the same parent.
        option.inGameSoundAndBuyTrans = UiKit.Node(form, "InGameSoundAndBuyTrans", new Vector2(0f, -90f), Vector2.Zero).Transform;
        option.soundAndBuyTransInLobby = UiKit.Node(form, "SoundAndBuyTransInLobby", new Vector2(0f, 110f), Vector2.Zero).Transform;
        // Shared by both layouts, with its lowest button, CONTROLS, at -460. In a machine the
        // block moves to -90, putting that button's bottom edge at -90 - 460 - 44 = -594; in the
        // lobby it moves to 110, giving -394. Both end 16 above their background's bottom, so
        // another row means enlarging both backgrounds.
        GameObject group = UiKit.Node(form, "SoundAndBuyCredits", Vector2.Zero, new Vector2(480f, 400f));
        option.soundAndBuyCredits = group;
        option.musicOnSpi = option.soundOnSpi = UiKit.Art(root.Host, "UI/Toggle/On");
        option.musicOffSpi = option.soundOffSpi = UiKit.Art(root.Host, "UI/Toggle/Off");
        (option.musicImg, option.musicButton, option.soundButtonBaseTrans) = Switch(group.Transform, "Music", "MUSIC", 20f);
        (option.soundImg, option.soundButton, _) = Switch(group.Transform, "Sound", "SOUND", -70f);
        (Image breaksTrack, Button breaksKnob, _) = Switch(group.Transform, "Breaks", "BREAKS", -160f);
        // This switch runs itself: AdvertSwitch listens to the knob and sets the picture, whereas
        // UIOption wires the music and sound switches.
        AdvertSwitch breaks = breaksTrack.GameObject.AddComponent<AdvertSwitch>();
        breaks.track = breaksTrack;
        breaks.knob = breaksKnob;
        breaks.onSprite = option.musicOnSpi;
        breaks.offSprite = option.musicOffSpi;
        option.buyCredits = UiKit.Button(group.Transform, "OptionBuyCredits", new Vector2(0f, -260f), ButtonSize, "BUY CREDITS", ButtonLook.Green, 38f).GameObject;
        option.leaveButton = UiKit.Button(group.Transform, "LeaveGameButton", new Vector2(0f, -360f), ButtonSize, "LEAVE THE GAME", ButtonLook.Red, 36f);
        // Made under the root rather than the form, because Open raises the page's root above its
        // siblings, the form among them.
        ControlsPage controls = ControlsPage.Build(root.Transform);
        ControlsPage.AddOpener(UiKit.Button(group.Transform, "ControlsButton", new Vector2(0f, -460f), ButtonSize, ControlsPage.Title, ButtonLook.Blue, 36f), controls);

        option.developerAids = BuildDeveloperAids(root.Transform, form);
        BuildNotice(root.Transform);
        return root;
    }

    private static GameObject Background(Transform form, string name, Vector2 pos, Vector2 size)
    {
        Image back = UiKit.Picture(form, name, pos, size, "UI/Panel", FormPalette.PanelEdge);
        // Catches taps on the form's empty areas, which would otherwise reach the mask behind and
        // close the form.
        back.RaycastTarget = true;
        if (back.Sprite is null)
        {
            // Without panel art the picture is a plain edge-coloured block, so a smaller face goes
            // on top. Taking 16 off each dimension leaves an 8-unit border: 480 by 930 gives a
            // face of 464 by 914.
            UiKit.Picture(back.Transform, "Face", Vector2.Zero, size - new Vector2(16f), null, FormPalette.PanelFace);
        }

        return back.GameObject;
    }

    // One switch row: its name, the track showing on or off, and the knob sliding along it (the
    // knob's base sits at the track's left end, so the knob's x is 0 when off and 110 when on).
    private static (Image Track, Button Knob, Transform Base) Switch(Transform parent, string name, string caption, float y)
    {
        GameObject row = UiKit.Node(parent, name + "Switch", new Vector2(0f, y), new Vector2(440f, 80f));
        UiKit.Picture(row.Transform, name + "Icon", new Vector2(-185f, 0f), new Vector2(64f, 64f), "UI/Icon/" + name, FormPalette.Gold);
        UiKit.Label(row.Transform, name + "Caption", new Vector2(-70f, 0f), new Vector2(150f, 60f), caption, 34f, alignment: TextAnchor.MiddleLeft);
        Image track = UiKit.Picture(row.Transform, name + "Img", new Vector2(110f, 0f), new Vector2(180f, 72f), "UI/Toggle/On", FormPalette.Green);
        Button trackButton = track.GameObject.AddComponent<Button>();
        trackButton.Transition = ButtonTransition.None;
        // The base is 55 left of the track's centre, so the knob at 0 sits at -55 and at 110 sits
        // at +55, the same distance either side. Moving the base or changing UIOption.KnobOnX
        // alone breaks that symmetry.
        GameObject knobBase = UiKit.Node(track.Transform, name + "ButtonBase", new Vector2(-55f, 0f), new Vector2(72f, 72f));
        // Built in the on position; the owning component's OnEnable moves it to match the stored
        // setting.
        Image knobFace = UiKit.Picture(knobBase.Transform, name + "Button", new Vector2(UIOption.KnobOnX, 0f), new Vector2(72f, 72f), "UI/Toggle/Knob", FormPalette.TextLight);
        Button knob = knobFace.GameObject.AddComponent<Button>();
        knob.PressedScale = 0.92f;

        // The whole track takes the tap as well as the knob; both flip the same switch.
        track.GameObject.AddComponent<SwitchTrack>().knob = knob;
        return (track, knob, knobBase.Transform);
    }

    /// <summary>
    /// Returns only the node under the form, which UIOption shows or hides by DevMode.Enabled. The
    /// test form is built in either case, under the root, and TestButton reaches it through
    /// TestForm.instance.
    /// </summary>
    private static GameObject BuildDeveloperAids(Transform root, Transform form)
    {
        GameObject aids = UiKit.Node(form, "DeveloperAids", Vector2.Zero, Vector2.Zero);
        UiKit.Button(aids.Transform, "TestButton", new Vector2(-330f, 150f), new Vector2(140f, 70f), "TEST", ButtonLook.Blue, 30f)
            .GameObject.AddComponent<TestButton>();
        Text tips = UiKit.Label(aids.Transform, "TestTips", new Vector2(-420f, 100f), new Vector2(320f, 400f), string.Empty, 22f, alignment: TextAnchor.UpperLeft, shadow: false);
        // Lets the label receive taps, which the button added to it needs.
        tips.RaycastTarget = true;
        tips.GameObject.AddComponent<Button>().Transition = ButtonTransition.None;
        tips.GameObject.AddComponent<TestTips>().text = tips;

        Image panel = UiKit.Panel(root, "TestForm", Vector2.Zero, new Vector2(700f, 420f), "TEST");
        TestForm test = panel.GameObject.AddComponent<TestForm>();
        test.closeFormButton = UiKit.CloseButton(panel.Transform, new Vector2(320f, 180f));
        test.postButton = UiKit.Button(panel.Transform, "PostCredits", new Vector2(0f, -40f), ButtonSize, "POST CREDITS", ButtonLook.Green, 36f);
        return aids;
    }

    private static void BuildNotice(Transform root)
    {
        // Belongs to the root because BuyCredits closes the form before ShopSeam shows the notice;
        // inside the form it would be hidden at that moment.
        Image back = UiKit.Picture(root, "ShopNotice", new Vector2(0f, 0f), new Vector2(760f, 150f), "UI/Panel/Inner", FormPalette.PanelInner);
        ShopNotice notice = back.GameObject.AddComponent<ShopNotice>();
        notice.text = UiKit.Label(back.Transform, "Text", Vector2.Zero, new Vector2(700f, 110f), ShopSeam.ComingSoonText, 44f, FormPalette.Title);
    }
}
