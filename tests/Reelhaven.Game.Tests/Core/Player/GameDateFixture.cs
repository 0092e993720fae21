using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Player;

/// <summary>A player on an in-memory store, with every player-data message recorded.</summary>
internal sealed class GameDateFixture : IDisposable
{
    public static readonly string[] PlayerMessages =
    [
        "TotalCredits", "CurLevel", "CurLevelExp", "CombWinCredits", "CurWinCredits", "CurCostCredits",
        "CurBet", "CurLevelMaxBet",
    ];

    /// <param name="streamingAssets">A folder to read the game's tables from instead of the shipped ones.</param>
    public GameDateFixture(InMemoryPreferences? store = null, bool newGame = false, string? streamingAssets = null)
    {
        // Each fixture is its own game: its own bus and player data.
        Host = new GameHost().Entered();
        if (streamingAssets != null)
        {
            Host.StreamingAssetsPath = streamingAssets;
        }
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        Store = store ?? new InMemoryPreferences();
        foreach (string name in PlayerMessages)
        {
            Messenger.AddListener<GameDateArge>(name, Record);
        }

        Date = GameDate.CreateDetached(Store, newGame);
    }

    public GameHost Host { get; }

    public InMemoryPreferences Store { get; }

    public GameDate Date { get; }

    public List<(string Message, int Int, float Float)> Sent { get; } = [];

    public IEnumerable<string> SentNames => Sent.Select(s => s.Message);

    public void Dispose()
    {
        Date.ReleaseCurrent();
        Messenger.Cleanup();
    }

    /// <summary>The same store read again, as after a restart of the game.</summary>
    public GameDate Restart() => GameDate.CreateDetached(Store, newGame: false);

    private void Record(GameDateArge arge) => Sent.Add((arge.messageString, arge.argeInt, arge.argeFloat));
}
