using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// A machine's keys, when no form is open: the arrow keys or + and − change the bet (as the
/// bar's + and − buttons do, so a held bet stays held), M mutes, and Escape asks whether to go
/// back to the lobby. Space is the spin button's own.
/// </summary>
public sealed class MachineKeys : Behaviour
{
    public Button? betUp;
    public Button? betDown;
    public NoticeBox? askLobby;

    /// <summary>Adds the keys to a machine's canvas; <paramref name="up"/> and <paramref name="down"/> are the bar's bet buttons.</summary>
    public static MachineKeys AddTo(Transform canvas, Button up, Button down)
    {
        var go = new GameObject("MachineKeys", canvas);
        MachineKeys keys = go.AddComponent<MachineKeys>();
        keys.betUp = up;
        keys.betDown = down;
        keys.askLobby = NoticeBox.Build(go.Transform, "BackToLobbyBox");
        return keys;
    }

    public void AskLobby() => askLobby?.Open("Back to the lobby?", "Your credits and level are saved.", "STAY", null, "LOBBY", BackToLobby);

    protected override void Start() => BackgroundPlay.Apply(GameObject.Host);

    protected override void Update()
    {
        FormKeyboard keys = FormKeyboard.Of(GameObject.Host);
        if (keys.Pressed(KeyCode.Up) || keys.Pressed(KeyCode.Right) || keys.Pressed(KeyCode.Equals) || keys.Pressed(KeyCode.KeypadPlus))
        {
            betUp?.Press();
        }
        else if (keys.Pressed(KeyCode.Down) || keys.Pressed(KeyCode.Left) || keys.Pressed(KeyCode.Minus) || keys.Pressed(KeyCode.KeypadMinus))
        {
            betDown?.Press();
        }

        GameKeys.Mute(keys);
        if (keys.Pressed(KeyCode.Escape) && askLobby is { IsOpen: false } box && box.ClosedFrame != GameObject.Host.Clock.FrameCount)
        {
            AskLobby();
        }
    }

    private void BackToLobby()
    {
        Log.Info("the player went back to the lobby with Escape");
        SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
    }
}
