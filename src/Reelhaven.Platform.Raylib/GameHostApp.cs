namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The engine host as the window runner sees it: the runner fills the host's input, the
/// host steps one frame (which ends by clearing the input's edges) and hands over its draw
/// list. Text is measured with the window's font from the first frame on.
/// </summary>
public sealed class GameHostApp : IWindowApp
{
    private readonly Action? onDispose;

    public GameHostApp(GameHost host, WindowServices services, Action? onDispose = null)
    {
        Host = host;
        this.onDispose = onDispose;
        host.FontMetrics = services.Fonts;
        screenSleep = new DesktopScreenSleep(host);
        host.Services.Use(screenSleep);
    }

    private readonly DesktopScreenSleep screenSleep;

    public GameHost Host { get; }

    public InputState Input => Host.Input;

    public DrawList Frame => Host.DrawList;

    private bool exitRequested;

    /// <summary>Set by a developer shortcut, or by the game through <see cref="GameHost.RequestQuit"/>, to end the program after this frame.</summary>
    public bool ExitRequested
    {
        get => exitRequested || Host.QuitRequested;
        set => exitRequested = value;
    }

    public void Step(float deltaTime) => Host.Step(deltaTime);

    public void Dispose()
    {
        screenSleep.Dispose();
        onDispose?.Invoke();
    }
}
