namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    private IPreferences? preferencesStore;

    /// <summary>The player's preferences store. The program opens the SQLite store; without one the host keeps an in-memory store.</summary>
    public IPreferences Preferences
    {
        get => preferencesStore ??= new InMemoryPreferences();
        set => preferencesStore = value;
    }

    public bool HasPreferences => preferencesStore is not null;

    /// <summary>The tweens of this host, advanced once per frame after routines.</summary>
    public TweenRunner Tweens => TweenRunner.ForHost(this);

    /// <summary>Work posted from other threads (service callbacks, finished web requests), run at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Folder of the game's read-only data tables (the JSON tables under Info/ and the machine files).</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>This game's calendar: the machine's clock unless a test or the command line sets the day.</summary>
    public ICalendar Calendar { get; set; } = SystemCalendar.Instance;

    /// <summary>The game's data folder (preferences, log, caches); null when running without one.</summary>
    public string? DataPath { get; set; }
}
