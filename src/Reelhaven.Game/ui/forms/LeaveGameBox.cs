using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Escape in the lobby asks "Leave the game?"; LEAVE ends the program, STAY (or Escape again) goes back.</summary>
public sealed class LeaveGameBox : Behaviour
{
    public NoticeBox? box;

    /// <summary>Puts the question on the lobby's canvas.</summary>
    public static LeaveGameBox AddTo(Transform parent)
    {
        var go = new GameObject("LeaveGame", parent);
        LeaveGameBox leave = go.AddComponent<LeaveGameBox>();
        leave.box = NoticeBox.Build(go.Transform, "LeaveGameBox");
        return leave;
    }

    public void Ask() => box?.Open("Leave the game?", "Your credits and level are saved.", "STAY", null, "LEAVE", Leave);

    protected override void Update()
    {
        GameHost host = GameObject.Host;
        if (box is { IsOpen: false } closed && closed.ClosedFrame != host.Clock.FrameCount && FormKeyboard.Of(host).Pressed(KeyCode.Escape))
        {
            Ask();
        }
    }

    private void Leave()
    {
        Log.Info("the player left the game from the lobby");
        GameObject.Host.RequestQuit();
    }
}
