// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// How the bonus games reach the round and the music, one set per game
/// (<c>GameContext.Current.MiniGames</c>). Unset, music goes to the scene's <see cref="Sound"/>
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

    private static MiniGameLinks? Links => GameContext.CurrentOrNull?.MiniGames;

    /// <summary>Starts a bonus game's music, keeping the machine's to give back afterwards.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (clip is null || Links is not { } links)
        {
            return;
        }

        if (!links.holdingMachineMusic)
        {
            links.machineMusic = Sound.instances?.BgClip;
            links.holdingMachineMusic = true;
        }

        if (links.PlayMusicHandler is { } play)
        {
            play(clip);
            return;
        }

        Sound.instances?.PlayBg(clip);
    }

    /// <summary>Gives the machine its music back after a bonus game.</summary>
    public static void RestoreMachineMusic()
    {
        if (Links is not { holdingMachineMusic: true } links)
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

        Sound.instances?.PlayBg(music);
    }

    public static bool SameScene(Component a, Component b) => ReferenceEquals(a.GameObject.Scene, b.GameObject.Scene);

    /// <summary>Tells the round a bonus game is over (its own scene's round when <paramref name="from"/> is given).</summary>
    public static void RaiseBonusGameEnd(Component? from = null)
    {
        if (Links?.BonusGameEndHandler is { } end)
        {
            end();
            return;
        }

        if (LevelState.instance is { IsAlive: true } state && (from is null || SameScene(state, from)))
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
