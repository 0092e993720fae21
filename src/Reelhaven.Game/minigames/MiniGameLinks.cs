using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// How the bonus games reach the round and the music, one set per game
/// (<see cref="GameContext.MiniGames"/>; a board reaches its own game's set). Unset, music goes to the scene's <see cref="Sound"/>
/// and a bonus game's end to the scene's round state (or the bus). Effects go through
/// <see cref="GameSound"/>.
/// </summary>
public sealed class MiniGameLinks
{
    public const string BonusGameEndMessage = "CurLevelStateType_42_BonusGameEnd";

    // The machine's music while a bonus game plays its own; given back when the bonus ends.
    private AudioClip? machineMusic;
    private bool holdingMachineMusic;

    /// <summary>Plays a bonus game's music instead of the scene's music channel.</summary>
    public Action<AudioClip>? PlayMusicHandler { get; set; }

    /// <summary>Told when a bonus game ends, instead of the scene's round state.</summary>
    public Action? BonusGameEndHandler { get; set; }

    private static MiniGameLinks LinksOf(Component owner) => GameContext.Of(owner).MiniGames;

    /// <summary>Starts a bonus game's music, keeping the machine's to give back afterwards.</summary>
    public static void PlayMusic(Component owner, AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        MiniGameLinks links = LinksOf(owner);
        GameHost host = owner.GameObject.Host;
        if (!links.holdingMachineMusic)
        {
            links.machineMusic = Sound.In(host)?.BgClip;
            links.holdingMachineMusic = true;
        }

        if (links.PlayMusicHandler is { } play)
        {
            play(clip);
            return;
        }

        Sound.In(host)?.PlayBg(clip);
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
        if (music is null)
        {
            return;
        }

        if (links.PlayMusicHandler is { } play)
        {
            play(music);
            return;
        }

        Sound.In(owner.GameObject.Host)?.PlayBg(music);
    }

    public static bool SameScene(Component a, Component b) => ReferenceEquals(a.GameObject.Scene, b.GameObject.Scene);

    /// <summary>Tells the round of <paramref name="from"/>'s game and scene that a bonus game is over.</summary>
    public static void RaiseBonusGameEnd(Component from)
    {
        if (LinksOf(from).BonusGameEndHandler is { } end)
        {
            end();
            return;
        }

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
