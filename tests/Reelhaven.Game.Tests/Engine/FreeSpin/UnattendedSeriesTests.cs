/*
 * Lets MachineScenePlay play three rounds with no one at the controls, the first forced to award
 * free spins, and checks that it collects the result panel and carries on. The context's catalogue
 * is swapped for one that holds just the free-spin test machine, named Level01 like the scene
 * being played. Dispose destroys the scene before it puts the shared state back.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.FreeSpin;

public sealed class UnattendedSeriesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this is read before the test's own
    /// host is entered.
    /// </summary>
    private readonly Func<MachineCatalog> savedCatalog = GameContext.For(GameHost.Current).Catalog;
    private readonly GameHost host;
    private readonly GameDate date;

    public UnattendedSeriesTests()
    {
        host = new GameHost(new InMemoryPreferences()).Entered();
        Messenger.Cleanup();
        GameRandom.Seed(99);
        UiSystem.Install(host);
        date = GameDate.CreateDetached(host.Preferences, newGame: true);
        var catalog = new MachineCatalog();
        catalog.Add(FreeSpinMachines.Winning(tickets: 0));
        GameContext.For(GameHost.Current).Catalog = () => catalog;
    }

    public void Dispose()
    {
        // Close the machine scene so later tests never find its tools alive.
        foreach (GameObject root in host.Scenes.ActiveScene.GetRootGameObjects())
        {
            GameObject.Destroy(root);
        }

        host.Step(0.05f);
        GameContext.For(GameHost.Current).Catalog = savedCatalog;
        TestTools.isNeedFreespin = false;
        date.ReleaseCurrent();
        Messenger.Cleanup();
    }

    [Fact]
    public void The_unattended_player_collects_the_free_spin_result_and_plays_on()
    {
        // The result panel stays open after the round and covers the spin button until collected.
        TestTools.isNeedFreespin = true;

        MachineScenePlay.Result r = new MachineScenePlay(host, 0.05f).Play(GameEnums.SceneIndex.Level01, 3);

        Assert.Equal(3, r.Rounds);
        // Three paid spins plus the ten awarded ones make 13. The machine has no free-spin
        // tickets, so no further series comes up by chance.
        Assert.Equal(3 + 10, r.Spins);
        Assert.True(r.FormsAnswered >= 1);
        Assert.False(UIFreespinResultPanel.instance!.GameObject.ActiveSelf);
    }
}
