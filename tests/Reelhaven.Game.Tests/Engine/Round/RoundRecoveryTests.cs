using Reelhaven.Platform;
using Reelhaven.Scenes;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>
/// A store left by a run that stopped inside a round: the next start pays what was drawn, tells
/// the player, and the machine plays the free spins that were left before any new round.
/// </summary>
public sealed class RoundRecoveryTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly InMemoryPreferences store = new();
    private readonly List<string> notices = [];
    private GameHost? host;
    private GameDate? date;

    public void Dispose()
    {
        if (host != null)
        {
            MachineSceneFixture.UnloadScene(host);
        }

        date?.ReleaseCurrent();
        Messenger.Cleanup();
    }

    public static TheoryData<string, long, bool> CutOffRounds => new()
    {
        // what the journal held, the credits the start pays, whether the machine goes on
        { "unpaidLine=4500;freeSpinsLeft=0;", 4500, false },
        { "unpaidLine=0;freeSpinsLeft=5;", 0, true },
        { "unpaidLine=1200;freeSpinsLeft=3;", 1200, true },
    };

    [Theory]
    [MemberData(nameof(CutOffRounds))]
    public void A_round_cut_off_after_its_draw_is_finished_at_the_next_start(string round, long paid, bool goesOn)
    {
        // The store as the crashed run left it: the stake taken, the outcome drawn and written with it.
        store.SetString("TotalCredits", "99500");
        store.SetInt("CurLevel", 1);
        long drawn = paid;
        int left = goesOn ? int.Parse(round.Split("freeSpinsLeft=")[1].TrimEnd(';'), System.Globalization.CultureInfo.InvariantCulture) : 0;
        store.SetString(RoundJournal.Key, "opening=100000;rounds=1;staked=500;drawn=" + drawn + ";paid=0;fsAwarded=" + left
            + ";fsPlayed=0;open=1;machine=" + (int)GameEnums.SceneIndex.Level01 + ";bet=500;" + round);

        Start();
        date!.FinishLastRound();

        Assert.Equal(99500 + paid, date.TotalCredits);
        Assert.Equal(goesOn, date.journal.NeedsResume);
        Assert.Equal(date.journal.ExpectedCredits, date.TotalCredits);
        long beforePlay = date.TotalCredits;

        // The machine opens on what is left; then one round of its own.
        MachineScenePlay.Result r = new MachineScenePlay(host!, Frame).Play(GameEnums.SceneIndex.Level01, goesOn ? 2 : 1);

        // Told once, when the round is finished, with everything finishing it paid.
        string told = Assert.Single(notices);
        Assert.StartsWith("Your last round was finished: +", told);
        if (!goesOn)
        {
            Assert.Equal("Your last round was finished: +" + paid.ToString("n0", System.Globalization.CultureInfo.InvariantCulture) + " credits", told);
        }

        RoundJournal books = date.journal;
        Assert.False(books.Open);
        Assert.Equal(books.FreeSpinsAwarded, books.FreeSpinsPlayed);
        Assert.Equal(books.Drawn, books.Paid);
        Assert.Equal(books.ExpectedCredits, date.TotalCredits);
        Assert.True(r.Spins >= (goesOn ? left + 1 : 1), "spins played: " + r.Spins);
        Assert.True(date.TotalCredits >= beforePlay - 500, "the resumed spins cost a stake");

        // Finished once: the next start has nothing to say.
        notices.Clear();
        date.ReleaseCurrent();
        Messenger.Cleanup();
        Start();
        date.FinishLastRound();
        Assert.Empty(notices);
    }

    [Fact]
    public void A_round_with_its_pays_made_needs_nothing_at_the_next_start()
    {
        store.SetString("TotalCredits", "104000");
        store.SetString(RoundJournal.Key, "opening=100000;rounds=1;staked=500;drawn=4500;paid=4500;open=1;machine=3;bet=500;unpaidLine=0;freeSpinsLeft=0;");

        Start();
        date!.FinishLastRound();

        Assert.Equal(104000, date.TotalCredits);
        Assert.False(date.journal.Open);
        Assert.Empty(notices);
    }

    private void Start()
    {
        Messenger.Cleanup();
        host = new GameHost(store) { DrawsFrames = false }.Entered();
        GameRandom.Seed(5);
        UiSystem.Install(host);
        date = GameDate.CreateDetached(store, newGame: false);
        GameContext.For(host).Notice = new RecordingNotice(notices.Add);
    }
}
