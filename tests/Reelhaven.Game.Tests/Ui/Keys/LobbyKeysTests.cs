/*
 * Launches the game into its lobby, moves the focus over the machine icons with the arrows and
 * opens one with Enter. The constructor resets the static game data and message listeners before
 * GameSetup.Install, and Dispose resets them again, because statics outlive the test and would
 * leak into the next.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Ui.Keys;

/// <summary>The lobby from the keyboard: the arrows move a visible focus over the machines and Enter opens the focused one.</summary>
public sealed class LobbyKeysTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost host;

    public LobbyKeysTests()
    {
        host = new GameHost(new InMemoryPreferences()).Entered();
        GameDate.gameDate = null!;
        // Emptied first, so that Cleanup finds no message still listed as permanent.
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        GameSetup.Install(host);
    }

    public void Dispose()
    {
        GameDate.gameDate = null!;
        Messenger.Cleanup();
    }

    [Fact]
    public void The_arrows_move_a_ring_over_the_icons_and_Enter_opens_the_focused_machine()
    {
        GameScenes.Launch(host.Scenes);
        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame));
        host.RunFrames(30, Frame);
        LobbyKeys keys = host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<LobbyKeys>()).Single();
        // Nothing has the focus until the first arrow key.
        Assert.Null(keys.focused);

        Key(KeyCode.Right);
        UIALevelIcon first = Assert.IsType<UIALevelIcon>(keys.focused);
        // The ring becomes a child of the focused icon, so it moves along with it.
        Assert.Same(first.Transform, keys.ring!.Transform.Parent);
        Key(KeyCode.Right);
        Assert.NotSame(first, keys.focused);
        Assert.True(keys.focused!.Transform.Position.X > first.Transform.Position.X);
        Key(KeyCode.Left);
        Assert.Same(first, keys.focused);

        // Walk to an open machine (a new player has a few) and open it.
        var seen = new HashSet<UIALevelIcon>();
        // Add returns false for an icon visited before, so the walk ends even if no machine is
        // open, whether the focus wraps round or stops at the edge.
        while (!keys.focused!.ShowsOpen && seen.Add(keys.focused))
        {
            Key(KeyCode.Left);
        }

        Assert.True(keys.focused.ShowsOpen, "no open machine reached with the arrows");
        // Noted before Enter, while the lobby and its icon still exist; the level's name is also
        // the scene's name.
        string machine = keys.focused.loadLevel.ToString();
        Key(KeyCode.Enter);

        Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == machine, 2000, Frame), "still in " + host.Scenes.ActiveScene.Name);
    }

    private void Key(KeyCode key)
    {
        host.Input.PressKey(key);
        host.RunFrames(1, Frame);
        host.Input.ReleaseKey(key);
        host.RunFrames(1, Frame);
    }
}
