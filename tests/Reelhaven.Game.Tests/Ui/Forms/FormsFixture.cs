using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Forms;

/// <summary>
/// A headless host with the interface installed, one canvas, a player on an in-memory store and
/// a bus on which every player-data name has a listener (as a machine scene has). Links to the
/// other parts start unset and are reset again at the end.
/// </summary>
internal sealed class FormsFixture : IDisposable
{
    public const float Frame = 1f / 64f;

    public FormsFixture()
    {
        Host = new GameHost().Entered();
        Host.MakeCurrent();
        GameSetup.Install(Host);
        Events = UiSystem.Install(Host);
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        ResetLinks();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, Ignore);
        }

        foreach (LevelState.StateType state in LevelState.AllStates)
        {
            Messenger.AddListener(LevelState.MessageName(state), Ignore);
        }

        Date = GameDate.CreateDetached(Host.Preferences, newGame: false);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        RollUps = new GameObject("UniAnmTools").AddComponent<UniAnmTools>();
    }

    /// <summary>The scene's roll-up tools, as every machine and lobby scene has them.</summary>
    public UniAnmTools RollUps { get; }

    public GameHost Host { get; }

    public EventSystem Events { get; }

    public GameDate Date { get; }

    public Canvas Canvas { get; }

    public void Run(float seconds) => Host.RunSeconds(seconds, Frame);

    public void Frames(int n = 1) => Host.RunFrames(n, Frame);

    /// <summary>Taps the centre of <paramref name="target"/> through hit testing; false when something covers it.</summary>
    public bool Tap(GameObject target)
    {
        bool hit = Events.Click(target);
        Frames();
        return hit;
    }

    /// <summary>A plain button with an image, for forms built in a test.</summary>
    public Button Button(string name, Vector2 pos, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = new Vector2(200f, 100f);
        return go.AddComponent<Button>();
    }

    /// <summary>An object made hidden, set up, then shown, as a scene does with its set values.</summary>
    public T Make<T>(Vector3 at, Action<T> setUp, Transform? parent = null)
        where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name, parent ?? Canvas.Transform);
        go.SetActive(false);
        go.Transform.LocalPosition = at;
        T c = go.AddComponent<T>();
        setUp(c);
        go.SetActive(true);
        return c;
    }

    public void Dispose()
    {
        ResetLinks();
        Date.ReleaseCurrent();
        Messenger.Cleanup();
    }

    private static void ResetLinks()
    {
        GameServices.Reset(GameHost.Current);
        DevMode.Enabled = false;

        // The one manager kept across scenes belongs to a host; each test runs a host of its own.
        UI_Manager._instance = null;
    }

    private static void Ignore(GameDateArge arge)
    {
    }

    private static void Ignore()
    {
    }
}
