/*
 * Pins down how the message bus behaves: handler order, signature checks, exact error texts,
 * cleanup, and what happens when handlers change the bus, nest broadcasts or throw. Handlers write
 * to the shared calls list, and the tests compare that list with the expected order. The
 * constructor enters a new host before touching the bus, because the bus in use is that of the
 * current host.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Bus;

public sealed class MessengerTests : IDisposable
{
    /// <summary>
    /// What the handlers did, in the order they ran; some tests clear it between two broadcasts to
    /// look at the second alone.
    /// </summary>
    private readonly List<string> calls = [];

    public MessengerTests()
    {
        _ = new GameHost().Entered();
        // Goes before Cleanup, which spares names marked permanent.
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
    }

    public void Dispose()
    {
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
    }

    [Fact]
    public void Handlers_run_in_registration_order_and_a_twice_added_handler_runs_twice_until_removed_once()
    {
        // Kept in variables because removal needs an equal delegate; a second lambda with the same
        // body would not count as one.
        Callback a = () => calls.Add("a");
        Callback b = () => calls.Add("b");
        Messenger.AddListener("Spin", a);
        Messenger.AddListener("Spin", b);
        Messenger.AddListener("Spin", a);

        Messenger.Broadcast("Spin");
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // Takes away the last match, not the first: a, b, a becomes a, b.
        Messenger.RemoveListener("Spin", a);
        Messenger.Broadcast("Spin");
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Adding_a_different_signature_raises_and_leaves_the_existing_chain_working()
    {
        Messenger.AddListener("CurLevel", () => calls.Add("zero"));

        var error = Assert.Throws<Messenger.ListenerException>(() =>
            Messenger.AddListener<GameDateArge>("CurLevel", _ => calls.Add("one")));

        Assert.Equal(
            "Attempting to add listener with inconsistent signature for event type CurLevel. Current listeners have type Callback and listener being added has type Callback<GameDateArge>",
            error.Message);
        // The refused listener must not have replaced or damaged the chain that was there.
        Messenger.Broadcast("CurLevel");
        Assert.Equal(["zero"], calls);
    }

    [Fact]
    public void Payload_types_are_part_of_the_signature()
    {
        Messenger.AddListener<GameDateArge>("Menu", _ => calls.Add("date"));

        Assert.Throws<Messenger.ListenerException>(() => Messenger.AddListener<GameStateArge>("Menu", _ => calls.Add("state")));
        Assert.Throws<Messenger.BroadcastException>(() => Messenger.Broadcast("Menu", new GameStateArge()));
        // The type argument decides, not the object: the payload is a GameDateArge, yet a
        // broadcast as object does not fit its listeners.
        Assert.Throws<Messenger.BroadcastException>(() => Messenger.Broadcast<object>("Menu", new GameDateArge()));
        Assert.Empty(calls);
    }

    /// <summary>
    /// Building the rows sends nothing; the lambdas run inside the test, once the constructor has
    /// entered a host and the listener is in place.
    /// </summary>
    public static TheoryData<string, Action> WrongBroadcasts => new()
    {
        { "no argument", () => Messenger.Broadcast("TotalCredits") },
        { "two arguments", () => Messenger.Broadcast("TotalCredits", new GameDateArge(), 1) },
        { "three arguments", () => Messenger.Broadcast("TotalCredits", new GameDateArge(), 1, 2) },
    };

    [Theory]
    [MemberData(nameof(WrongBroadcasts))]
    public void Broadcasting_with_another_arity_raises_the_signature_error_and_calls_nothing(string arity, Action broadcast)
    {
        Messenger.AddListener<GameDateArge>("TotalCredits", _ => calls.Add("called"));

        var error = Assert.Throws<Messenger.BroadcastException>(broadcast);

        Assert.Equal("Broadcasting message \"TotalCredits\" but listeners have a different signature than the broadcaster.", error.Message);
        // Written as Assert.True so that the failure message can name the arity.
        Assert.True(calls.Count == 0, arity);
    }

    [Fact]
    public void Two_and_three_argument_messages_pass_their_arguments()
    {
        // Joins the arguments to text, which shows their values and order at once: 2, "y" and true
        // give "2yTrue".
        Messenger.AddListener<int, string>("Two", (n, s) => calls.Add(n + s));
        Messenger.AddListener<int, string, bool>("Three", (n, s, b) => calls.Add(n + s + b));

        Messenger.Broadcast("Two", 1, "x");
        Messenger.Broadcast("Three", 2, "y", true);

        Assert.Equal(["1x", "2yTrue"], calls);
    }

    [Fact]
    public void Removing_the_last_handler_forgets_the_name()
    {
        Callback handler = () => calls.Add("h");
        Messenger.AddListener("Gone", handler);
        Messenger.RemoveListener("Gone", handler);

        // The key itself has to go, not just its handler; that is why the broadcast below reports
        // a missing listener.
        Assert.False(Messenger.eventTable.ContainsKey("Gone"));
        var error = Assert.Throws<Messenger.BroadcastException>(() => Messenger.Broadcast("Gone"));
        Assert.Equal(
            "Broadcasting message \"Gone\" but no listener found. Try marking the message with Messenger.MarkAsPermanent.",
            error.Message);
    }

    [Fact]
    public void Impossible_removals_raise_their_own_texts()
    {
        Callback zero = () => { };
        var unknown = Assert.Throws<Messenger.ListenerException>(() => Messenger.RemoveListener("Nobody", zero));
        Assert.Equal("Attempting to remove listener for type \"Nobody\" but Messenger doesn't know about this event type.", unknown.Message);

        // Written straight into the table, since removing the last handler drops the name and so
        // does not leave a null entry behind.
        Messenger.eventTable["Empty"] = null;
        var empty = Assert.Throws<Messenger.ListenerException>(() => Messenger.RemoveListener("Empty", zero));
        Assert.Equal("Attempting to remove listener with for event type \"Empty\" but current listener is null.", empty.Message);

        Messenger.AddListener<GameDateArge>("Typed", _ => { });
        var typed = Assert.Throws<Messenger.ListenerException>(() => Messenger.RemoveListener("Typed", zero));
        Assert.Equal(
            "Attempting to remove listener with inconsistent signature for event type Typed. Current listeners have type Callback<GameDateArge> and listener being removed has type Callback",
            typed.Message);
        // A refused removal leaves the existing handler in place.
        Assert.NotNull(Messenger.eventTable["Typed"]);
    }

    [Fact]
    public void Cleanup_empties_the_table_except_permanent_names()
    {
        Messenger.AddListener("Keep", () => calls.Add("keep"));
        Messenger.AddListener("Drop", () => calls.Add("drop"));

        Messenger.MarkAsPermanent("Keep");
        Messenger.Cleanup();

        Assert.Equal(["Keep"], Messenger.eventTable.Keys);
        Messenger.Broadcast("Keep");
        Assert.Equal(["keep"], calls);

        // With the mark gone, a second Cleanup removes "Keep" too, so it was the mark that
        // protected it.
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        Assert.Empty(Messenger.eventTable);
    }

    [Fact]
    public void Changes_made_during_a_broadcast_take_effect_from_the_next_one()
    {
        Callback late = () => calls.Add("late");
        Callback second = () => calls.Add("second");
        Messenger.AddListener("Round", () =>
        {
            calls.Add("first");
            // True in both broadcasts, as calls is cleared between them. The second time it adds
            // another late, which would be heard in a third round, and tries to remove a second
            // that is already gone.
            if (calls.Count == 1)
            {
                Messenger.AddListener("Round", late);
                Messenger.RemoveListener("Round", second);
            }
        });
        Messenger.AddListener("Round", second);

        Messenger.Broadcast("Round");
        // Delegates are immutable, so a chain that is already running does not see the change:
        // second still runs and late waits.
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        Messenger.Broadcast("Round");
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void Nested_broadcasts_run_depth_first()
    {
        Messenger.AddListener("Outer", () =>
        {
            calls.Add("outer-1");
            // Returns after the inner handlers have finished, which places "inner" before
            // "outer-2".
            Messenger.Broadcast("Inner");
        });
        Messenger.AddListener("Outer", () => calls.Add("outer-2"));
        Messenger.AddListener("Inner", () => calls.Add("inner"));

        Messenger.Broadcast("Outer");

        Assert.Equal(["outer-1", "inner", "outer-2"], calls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_of_its_chain_and_reaches_the_caller()
    {
        Messenger.AddListener("Boom", () => throw new InvalidOperationException("handler failed"));
        Messenger.AddListener("Boom", () => calls.Add("after"));

        // Throws wants exactly this type, so the handler's exception must arrive without a
        // wrapper.
        Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast("Boom"));
        Assert.Empty(calls);
    }

    [Fact]
    public void Each_game_has_a_bus_of_its_own_on_its_thread_or_beside_another_on_the_same_thread()
    {
        // The host entered by the constructor, kept so that the test can switch back to it.
        GameHost main = GameHost.Current;
        Messenger.AddListener("Main", () => calls.Add("main"));
        // Starts as true, so a thread that did not get as far as looking fails the test.
        bool otherSawMain = true;
        bool otherOwnWorked = false;

        var second = new GameHost().Entered();
        // Entering the second host made it current, so the table seen here is the new one.
        Assert.False(Messenger.eventTable.ContainsKey("Main"));
        main.MakeCurrent();
        Assert.True(Messenger.eventTable.ContainsKey("Main"));

        var thread = new Thread(() =>
        {
            _ = new GameHost().Entered();
            otherSawMain = Messenger.eventTable.ContainsKey("Main");
            Messenger.AddListener("Other", () => otherOwnWorked = true);
            Messenger.Broadcast("Other");
        });
        thread.Start();
        thread.Join();

        Assert.False(otherSawMain);
        Assert.True(otherOwnWorked);
        Assert.False(Messenger.eventTable.ContainsKey("Other"));
        // Looks at the second host as well: the thread's listener must have reached neither bus on
        // this thread.
        second.MakeCurrent();
        Assert.False(Messenger.eventTable.ContainsKey("Other"));
        // Leaves the first host current, so that Dispose empties the bus that holds "Main".
        main.MakeCurrent();
    }

    [Fact]
    public void PrintEventTable_lists_every_name_with_its_handler_type()
    {
        var sink = new Platform.RecordingLogSink();
        Platform.Log.Capture(sink);
        try
        {
            Messenger.AddListener("Zero", () => { });
            Messenger.AddListener<GameDateArge>("TotalCredits", _ => { });

            Messenger.PrintEventTable();
        }
        finally
        {
            // In a finally block, so a failure in the test does not leave the capture switched on.
            Platform.Log.EndCapture(sink);
        }

        string[] lines = sink.Lines.Select(l => l.Message).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.Equal("\t\t\t=== MESSENGER PrintEventTable ===", lines[0]);
        // Sorted before comparing, so the test does not depend on the order of the table. The
        // range 1..3 takes the two entries between the title and the closing line break.
        Assert.Equal(["\t\t\tTotalCredits\t\tCallback<GameDateArge>", "\t\t\tZero\t\tCallback"], lines[1..3].Order(StringComparer.Ordinal));
        Assert.Equal("\n", lines[3]);
    }
}
