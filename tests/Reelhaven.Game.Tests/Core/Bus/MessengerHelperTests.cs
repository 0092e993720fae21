/*
 * Checks that the message bus and its helper object belong to a game host, and that destroying the
 * helper empties the bus. The second test enters another host on a thread of its own and looks for
 * leaks between the two.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Bus;

public sealed class MessengerHelperTests : IDisposable
{
    public void Dispose() => Messenger.Cleanup();

    [Fact]
    public void A_host_gets_one_kept_helper_object_whose_end_empties_the_bus()
    {
        var host = new GameHost(new InMemoryPreferences()).Entered();
        Messenger.AddListener("A", () => { });
        Messenger.AddListener("B", () => { });

        // Single fails on two matches as well as on none, so a second helper would be noticed.
        GameObject helper = Assert.Single(host.Scenes.KeptScene.Roots, r => r.Name == "MessengerHelper");
        Assert.Same(helper.GetComponent<MessengerHelper>(), Messenger.messengerHelper);

        GameObject.Destroy(helper);
        // Gives the destruction a frame to take effect before the table is checked.
        host.Step(1f / 60f);

        Assert.Empty(Messenger.eventTable);
    }

    [Fact]
    public void A_thread_has_no_bus_until_it_enters_a_game_of_its_own_with_its_own_bus_and_helper()
    {
        Messenger.AddListener("Spin", () => { });
        MessengerHelper? helper = null;
        bool worked = false;
        // Starts as true so that the check below passes only if the thread really looked.
        bool sawMain = true;
        bool refusedWithoutHost = false;
        // Results leave through locals and are asserted after Join, since an exception escaping a
        // raw thread would end the whole test process.
        var thread = new Thread(() =>
        {
            try
            {
                Messenger.Broadcast("Spin");
            }
            catch (InvalidOperationException)
            {
                refusedWithoutHost = true;
            }

            using GameHost.Frame frame = new GameHost(new InMemoryPreferences()).Enter();
            sawMain = Messenger.eventTable.ContainsKey("Spin");
            Messenger.AddListener("Spin", () => worked = true);
            Messenger.Broadcast("Spin");
            helper = Messenger.messengerHelper;
        });
        thread.Start();
        thread.Join();

        Assert.True(refusedWithoutHost);
        Assert.False(sawMain);
        Assert.True(worked);
        Assert.NotNull(helper);
        Assert.NotSame(Messenger.messengerHelper, helper);
    }
}
