using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// Everything one running game shares between its parts, one object per game host: the sound
/// route, the round's seams, the bonus games' links, the typed services one part reaches another
/// through (each with its default), the scene builders, the machine catalogue, the art and sounds,
/// the phone's services and a map where later parts register their own managers. Components reach it through <see cref="Of"/> (the game of
/// the object they belong to) or <see cref="For"/>; two hosts never share one, so tests and
/// simulator threads run side by side. How to add a part: see GameContext.md beside this file.
/// </summary>
public sealed class GameContext
{
    private GameContext(GameHost host)
    {
        Host = host;
        Sound = new GameSound();
        OverlayRound = new SceneOverlayRound(host);
        MiniGames = new MiniGameLinks(host);
        Time = new GuardedClock(host);
    }

    public GameHost Host { get; }

    /// <summary>Purchases, advertisements, games service, links and screen sleep.</summary>
    public PlatformServices Platform => Host.Services;

    /// <summary>The one way to play a sound effect.</summary>
    public GameSound Sound { get; }

    /// <summary>The forms the round opens around itself: the bonus choice and the free-spin forms.</summary>
    public RoundForms RoundForms { get; } = new();

    /// <summary>How the shared form buttons reach the options form and the pay table (the scene's own unless replaced).</summary>
    public IMenuForms MenuForms { get; set; } = new SceneMenuForms();

    /// <summary>How the in-machine overlay reaches the round and the forms around it (the scene's own unless replaced).</summary>
    public IOverlayRound OverlayRound { get; set; }

    /// <summary>How the effect components roll numbers up (the scene's roll-up tool unless replaced).</summary>
    public IRollUp RollUp { get; set; } = new SceneRollUp();

    /// <summary>How the reels tell the round a step is over.</summary>
    public IReelRound Reels { get; set; } = new SceneReelRound();

    /// <summary>How the bonus games reach the round and the music.</summary>
    public MiniGameLinks MiniGames { get; }

    /// <summary>The builders of the game's scenes.</summary>
    public GameSceneBuilders Scenes { get; } = new();

    /// <summary>The machine files the scenes read (the program's assets folder unless replaced).</summary>
    public Func<MachineCatalog> Catalog { get; set; } = () => MachineCatalog.Default;

    /// <summary>Short messages to the player in the window (the notice over every scene, once the start scene made it).</summary>
    public IPlayerNotice Notice { get; set; } = new NoPlayerNotice();

    /// <summary>The machine registry the player data asks on level-ups (the level manager while it lives).</summary>
    public ILevelUnlocks LevelUnlocks { get; set; } = new NoLevelUnlocks();

    /// <summary>Whether a paid win gets the big-win voice (the round controller while a machine plays).</summary>
    public IBigWinVoice BigWinVoice { get; set; } = new NoBigWinVoice();

    /// <summary>The music the big-win voice ducks (the scene's sound player while it lives).</summary>
    public IMusicDucking MusicDucking { get; set; } = new NoMusicDucking();

    /// <summary>The spin button the developer's key presses (the machine's while it lives).</summary>
    public ISpinButton SpinButton { get; set; } = new NoSpinButton();

    /// <summary>The game's pictures; null draws plain colours (headless runs, tests).</summary>
    public ArtLibrary? Art { get; set; }

    /// <summary>The sound device the game plays through (see <see cref="AudioDevices"/>); null until given or first asked for.</summary>
    public IAudioDevice? AudioDevice { get; set; }

    /// <summary>The game's sounds: the process's shared library unless the program gives the game its data folder's cache before the scenes are installed.</summary>
    public SoundLibrary Sounds { get; set; } = MachineSceneAssets.SharedSounds;

    /// <summary>The player data of this game, once the start scene made it.</summary>
    public GameDate? Date => GameDate.gameDate;

    /// <summary>The time timed rewards count against: network time when it answers, else the device clock, never set back.</summary>
    public GuardedClock Time { get; }

    /// <summary>The forms a new day brings in the lobby, one at a time: login bonus, daily spin, then what later parts add.</summary>
    public Progression.NewDayFlow NewDay { get; } = new();

    /// <summary>The economy's parts as the others reach them: VIP ranks, shop, piggy bank, day states.</summary>
    public Progression.EconomyServices Economy { get; } = new();

    /// <summary>Managers of later parts (progression, lobby, menu...): <c>Services.Add(manager)</c>, <c>Services.Get&lt;T&gt;()</c>.</summary>
    public ServiceMap Services { get; } = new();

    /// <summary>The context of the game <paramref name="component"/> belongs to.</summary>
    public static GameContext Of(Component component) => For(component.GameObject.Host);

    public static GameContext For(GameHost host)
    {
        if (host.GameContext is GameContext context)
        {
            return context;
        }

        context = new GameContext(host);
        host.GameContext = context;
        return context;
    }
}
