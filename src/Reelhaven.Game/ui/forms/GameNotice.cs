using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// A short message to the player over every scene, with an OK button: a round the last run left
/// unfinished, a saved game that was damaged, progress that cannot be saved. Messages queue and
/// show one at a time; the same message is not queued twice in a row.
/// </summary>
public sealed class GameNotice : Behaviour, IPlayerNotice
{
    public const string ButtonName = "GameNoticeOkButton";

    /// <summary>How the log records each message the player is shown (its lines joined by " / ").</summary>
    public const string LogPrefix = "message to the player: ";

    // The notice built for this host, so that the unattended player need not search the scene for it.
    private static readonly HostSlot<GameNotice?> CurrentSlot = new();

    private readonly Queue<string> waiting = new();

    public GameObject? panel;
    public Text? message;
    public Button? ok;

    /// <summary>This host's notice, once the start scene has built it.</summary>
    public static GameNotice? Current => CurrentSlot.Value;

    /// <summary>The message on show, or null.</summary>
    public string? Showing { get; private set; }

    /// <summary>Builds the notice's canvas, kept across scenes, hidden until a message comes.</summary>
    public static GameNotice Build()
    {
        Canvas canvas = UiKit.Canvas("GameNotice", sortingOrder: 950);
        canvas.GameObject.AddComponent<DonotDestoryDate>();
        // Room for the few lines a start's repairs take; a longer message shrinks to fit.
        Image box = UiKit.Box(canvas.Transform, "GameNoticePanel", Vector2.Zero, new Vector2(1300f, 680f), FormPalette.ScenePanel);
        Text text = UiKit.Label(box.Transform, "GameNoticeMessage", new Vector2(0f, 70f), new Vector2(1200f, 460f), string.Empty, 40f, FormPalette.SceneText, shadow: false, fit: TextFit.Shrink);
        Button button = UiKit.Press(box.Transform, ButtonName, new Vector2(0f, -250f), new Vector2(280f, 100f), null, FormPalette.SceneButton, "OK", 44f, FormPalette.SceneText);
        box.GameObject.SetActive(false);
        GameNotice notice = canvas.GameObject.AddComponent<GameNotice>();
        notice.panel = box.GameObject;
        notice.message = text;
        notice.ok = button;
        CurrentSlot.Value = notice;
        return notice;
    }

    public void Show(string text)
    {
        if (text == Showing || (waiting.Count > 0 && waiting.Last() == text))
        {
            return;
        }

        waiting.Enqueue(text);
        if (Showing == null)
        {
            Next();
        }
    }

    public void Close() => Next();

    /// <summary>Whether a log line records a message the player was shown.</summary>
    public static bool IsMessageLine(string line) => line.StartsWith(LogPrefix, StringComparison.Ordinal);

    protected override void Start() => ok?.OnClick.AddListener(Close);

    private void Next()
    {
        Showing = waiting.Count > 0 ? waiting.Dequeue() : null;
        if (Showing != null)
        {
            Log.Info(LogPrefix + Showing.ReplaceLineEndings(" / "));
        }
        if (message != null)
        {
            message.Value = Showing ?? string.Empty;
        }

        panel?.SetActive(Showing != null);
    }
}
