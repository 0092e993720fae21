/*
 * Tests that what a game plugs in belongs to its own GameHost and is found through
 * GameContext.For. One test loads two machine scenes and unloads one, another switches the current
 * host back and forth between two games, and the last works on a bare ServiceMap. Calls that name
 * no host, such as DevMode.Enabled, follow the current one, so the order of Entered and
 * MakeCurrent decides which game they reach.
 */
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class GameContextTests
{
    /// <summary>
    /// Private to these tests, so no game code can have registered one: a Manager found in a map
    /// was put there by the test itself.
    /// </summary>
    private sealed class Manager;

    [Fact]
    public void A_machine_scene_plugs_its_round_sound_spin_button_and_level_manager_into_its_game_while_it_lives()
    {
        using var other = new MachineSceneFixture();
        using var f = new MachineSceneFixture();
        GameContext game = GameContext.For(f.Host);

        Assert.Same(f.Controller, game.BigWinVoice);
        Assert.Same(f.Controller, game.Reels);
        Assert.IsType<Sound>(game.MusicDucking);
        Assert.Same(f.SpinButton, game.SpinButton);
        Assert.IsType<Reelhaven.Progression.LevelManager>(game.LevelUnlocks);
        Assert.NotSame(game.Reels, GameContext.For(other.Host).Reels);

        // The scene goes: the game is back to its defaults, and the other game keeps its own.
        MachineSceneFixture.UnloadScene(f.Host);
        Assert.IsType<NoBigWinVoice>(game.BigWinVoice);
        Assert.IsType<SceneReelRound>(game.Reels);
        Assert.IsType<NoMusicDucking>(game.MusicDucking);
        Assert.IsType<NoSpinButton>(game.SpinButton);
        Assert.IsType<NoLevelUnlocks>(game.LevelUnlocks);
        Assert.IsType<LevelComCTL>(GameContext.For(other.Host).Reels);
        Assert.IsType<UISpinButton>(GameContext.For(other.Host).SpinButton);
    }

    [Fact]
    public void Two_games_never_share_links_singletons_services_or_the_sound_route()
    {
        var first = new GameHost().Entered();
        var heard = new List<string>();
        GameContext.For(GameHost.Current).Sound.Override = (name, _) => heard.Add(name);
        GameContext.For(GameHost.Current).MenuForms = new RecordingMenuForms(showPayTable: () => heard.Add("pay table"));
        var manager = GameContext.For(GameHost.Current).Services.Add(new Manager());
        DevMode.Enabled = true;

        var second = new GameHost().Entered();
        GameContext other = GameContext.For(GameHost.Current);
        other.Sound.PlayEffect("Effect/OK");
        other.MenuForms.ShowPayTable();

        // The second game is current here, and its sound and pay table calls left the list empty
        // because both recorders hang on the first.
        Assert.NotSame(GameContext.For(first), other);
        Assert.Empty(heard);
        Assert.Null(other.Services.Find<Manager>());
        Assert.False(DevMode.Enabled);

        // Switching back must bring the first game's links with it; the list then holds one entry
        // per call, in call order.
        first.MakeCurrent();
        GameContext.For(GameHost.Current).Sound.PlayEffect("Effect/OK");
        GameContext.For(GameHost.Current).MenuForms.ShowPayTable();
        Assert.Equal(["Effect/OK", "pay table"], heard);
        Assert.Same(manager, GameContext.For(GameHost.Current).Services.Get<Manager>());
        Assert.True(DevMode.Enabled);
        Assert.Same(second, GameContext.For(second).Host);
    }

    [Fact]
    public void A_service_map_forgets_a_manager_only_when_it_is_the_one_registered()
    {
        var map = new ServiceMap();
        Manager old = map.Add(new Manager());
        Manager current = map.Add(new Manager());

        // The second Add took the place of the first under the same type, so removing the old
        // instance must not drop its successor.
        map.Remove(old);
        Assert.Same(current, map.Find<Manager>());
        map.Remove(current);
        Assert.Null(map.Find<Manager>());
        Assert.Throws<InvalidOperationException>(() => map.Get<Manager>());
        // The map is empty again, so the first call stores current and the second returns it
        // without storing a new Manager.
        Assert.Same(map.GetOrAdd(() => current), map.GetOrAdd(() => new Manager()));
    }
}
