using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Where a bonus game's music plays: by default on its game's scene <see cref="Sound"/>.</summary>
public interface IBonusGameMusic
{
    void Play(AudioClip clip);
}

/// <summary>The music channel of <paramref name="host"/>'s scene sound player, when it has one.</summary>
public sealed class SceneBonusGameMusic(GameHost host) : IBonusGameMusic
{
    public void Play(AudioClip clip) => Sound.In(host)?.PlayBg(clip);
}

/// <summary>
/// How the bonus games reach the round and the music, one set per game
/// (<see cref="GameContext.MiniGames"/>; a board reaches its own game's set): the music goes to
/// <see cref="Music"/>, a bonus game's end to the scene's round state (or the bus). Effects go
/// through <see cref="GameSound"/>.
/// </summary>
public sealed class MiniGameLinks(GameHost host)
{
    public const string BonusGameEndMessage = "CurLevelStateType_42_BonusGameEnd";

    // The machine's music while a bonus game plays its own; given back when the bonus ends.
    private AudioClip? machineMusic;
    private bool holdingMachineMusic;

    /// <summary>Where the bonus games' music plays (the scene's music channel unless replaced).</summary>
    public IBonusGameMusic Music { get; set; } = new SceneBonusGameMusic(host);

    private static MiniGameLinks LinksOf(Component owner) => GameContext.Of(owner).MiniGames;

    /// <summary>Starts a bonus game's music, keeping the machine's to give back afterwards.</summary>
    public static void PlayMusic(Component owner, AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        MiniGameLinks links = LinksOf(owner);
        if (!links.holdingMachineMusic)
        {
            links.machineMusic = Sound.In(owner.GameObject.Host)?.BgClip;
            links.holdingMachineMusic = true;
        }

        links.Music.Play(clip);
    }

    /// <summary>Gives the machine its music back after a bonus game.</summary>
    public static void RestoreMachineMusic(Component owner)
    {
        if (LinksOf(owner) is not { holdingMachineMusic: true } links)
        {
            return;
        }

        AudioClip? music = links.machineMusic;
        links.holdingMachineMusic = false;
        links.machineMusic = null;
        if (music is not null)
        {
            links.Music.Play(music);
        }
    }

    public static bool SameScene(Component a, Component b) => ReferenceEquals(a.GameObject.Scene, b.GameObject.Scene);

    /// <summary>Tells the round of <paramref name="from"/>'s game and scene that a bonus game is over.</summary>
    public static void RaiseBonusGameEnd(Component from)
    {
        if (LevelState.instance is { IsAlive: true } state && SameScene(state, from))
        {
            state.CurStateType = LevelState.StateType.BonusGameEnd;
            return;
        }

        try
        {
            Messenger.Broadcast(BonusGameEndMessage);
        }
        catch (Messenger.BroadcastException e)
        {
            Log.Error("The bonus game ended but no round is listening for it.", e);
        }
    }
}
