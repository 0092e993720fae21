namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    private IPreferences? preferencesStore;

    /// <summary>The player's preferences store. The program opens the SQLite store; tests pass an in-memory one.</summary>
    public IPreferences Preferences
    {
        get => preferencesStore ?? throw new InvalidOperationException("This host has no preferences store.");
        set => preferencesStore = value;
    }

    public bool HasPreferences => preferencesStore is not null;

    /// <summary>Folder of the game's read-only data tables (the JSON tables under Info/ and the machine files).</summary>
    public string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The game's data folder (preferences, log, caches); null when running without one.</summary>
    public string? DataPath { get; set; }
}
