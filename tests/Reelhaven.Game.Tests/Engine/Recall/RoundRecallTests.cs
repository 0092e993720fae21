/*
 * Compares what RoundHistory keeps with what the tests saw happen: credits, visible grids, wins
 * and ledger entries. Most rounds are played in a full machine scene and then read through a new
 * RoundHistory on the same preferences, so the checks go through the stored form. The remaining
 * tests open the history window from the menu, resume a round from a hand-written store, and
 * damage stored entries to see what survives.
 */
using System.Text;
using Reelhaven.Game.Tests.Engine.FreeSpin;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Recall;

public sealed class RoundRecallTests
{
    [Fact]
    public void The_history_keeps_exactly_the_last_ten_rounds_of_the_machine_in_the_order_played()
    {
        using var f = new MachineSceneFixture(Round.TestMachines.Plain());
        var creditsAfter = new List<long>();
        for (int i = 0; i < 12; i++)
        {
            // Straight to the round: the level-up form that comes on the way would cover the button.
            f.Controller.ClickNormalSpin();
            Assert.True(f.RunRoundToEnd());
            creditsAfter.Add(f.Date.TotalCredits);
        }

        List<RecalledRound> kept = new RoundHistory(f.Host.Preferences).Rounds("Level01");

        // Twelve rounds are played and ten kept, so the first two balances are skipped; the list
        // runs from oldest to newest.
        Assert.Equal(creditsAfter[2..], kept.Select(r => r.CreditsAfter));
        // A round starts with the balance the one before it ended on. The kept rounds 3 to 12
        // therefore start with the balances after rounds 2 to 11, which are indices 1 to 10.
        Assert.Equal(creditsAfter[1..^1], kept.Select(r => r.CreditsBefore));
        Assert.All(kept, r => Assert.Equal((f.Date.CurBet, "Level01", 1, RecalledSpin.Paid), (r.Bet, r.Machine, r.Spins.Count, r.Spins[0].Kind)));
        // Counts the stored entries themselves, so rounds that dropped out of the list must not
        // linger in the preferences. The underscore leaves out the machine's own key, which has no
        // number.
        Assert.Equal(10, f.Host.Preferences.Entries().Count(e => e.Key.StartsWith(RoundHistory.KeyPrefix + "Level01_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_recalled_free_spin_round_has_every_grid_as_the_reels_showed_it_and_the_pays_the_books_booked()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));
        var shown = new List<string>();
        // Notes the grid at each spin's win stage, the paid spin included, in the same text form
        // the history uses, so the two lists can be compared directly.
        Messenger.AddListener(LevelState.MessageName(LevelState.StateType.PlayASpinWinAnm), () => shown.Add(Visible(s.Scene.Controller.machine!.grid)));
        CreditsLedger books = s.Scene.Date.ledger;
        // Taken before the round, so that the later difference holds only what this round booked.
        long linesBefore = books[CreditSource.LineWin] + books[CreditSource.FreeSpinSeries];

        s.PlayAwardingRound();
        // PlayAwardingRound returns as soon as the series has run out; the round has to be brought
        // to its end before the history is read.
        Assert.True(s.Scene.RunRoundToEnd());

        RecalledRound round = Assert.Single(new RoundHistory(s.Scene.Host.Preferences).Rounds("Level01"));
        RoundJournal journal = s.Scene.Date.journal;
        Assert.Equal(shown, round.Spins.Select(spin => spin.Grid));
        Assert.Equal([RecalledSpin.Paid, .. Enumerable.Repeat(RecalledSpin.Free, (int)journal.FreeSpinsPlayed)], round.Spins.Select(spin => spin.Kind));
        Assert.Equal(10, round.Spins[0].FreeSpinsAwarded);
        Assert.Equal(s.Wins, round.Spins.Select(spin => spin.Win));
        // The win of the whole round must match the growth of both ledger sources together, since
        // line wins and series wins are booked apart.
        Assert.Equal(books[CreditSource.LineWin] + books[CreditSource.FreeSpinSeries] - linesBefore, round.Win);
        Assert.Equal(books[CreditSource.FreeSpinSeries], round.Pays["freeSpinSeries"]);
        // The stake is kept as a negative pay: a bet of 500 is stored as -500.
        Assert.Equal((s.Scene.Date.TotalCredits, -(long)FreeSpinScene.Bet), (round.CreditsAfter, round.Pays["stake"]));
        Assert.All(round.Spins.Where(spin => spin.Win > 0), spin => Assert.Contains('1', spin.Won));
    }

    [Fact]
    public void HISTORY_in_the_menu_opens_the_newest_round_and_steps_through_its_grids()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));
        s.PlayAwardingRound();
        Assert.True(s.Scene.RunRoundToEnd());
        // The result panel comes up after the round and has to be cleared before the menu is used:
        // wait for it to open, give its total 3.5 s to count up, then collect.
        Assert.True(s.Scene.RunUntil(() => UIFreespinResultPanel.instance!.GameObject.ActiveSelf, 10f));
        s.Scene.RunSeconds(3.5f);
        Assert.True(s.Scene.Click("BtnCollect"));

        Assert.True(s.Scene.Click("MenuButton"));
        s.Scene.Step(20);
        Assert.True(s.Scene.Click("HistoryButton"));
        s.Scene.Step();
        UIRoundRecall recall = Assert.Single(s.Scene.Host.Scenes.FindAllOfType<UIRoundRecall>());
        // Both indices start at 0, while the text counts from 1. One paid spin and ten free ones
        // give the 11 grids.
        Assert.Equal((0, 0), (recall.RoundIndex, recall.SpinIndex));
        Assert.StartsWith("GRID 1 OF 11   PAID SPIN", Text("HistorySpinText"), StringComparison.Ordinal);

        Assert.True(s.Scene.Click(UIRoundRecall.NextName));
        s.Scene.Step();
        Assert.StartsWith("GRID 2 OF 11   FREE SPIN", Text("HistorySpinText"), StringComparison.Ordinal);
        // The machine has five reels and three rows, so this is the last cell; finding it shows
        // that the grid was built right to its corner.
        Assert.NotNull(s.Scene.Host.Scenes.Find("Cell_5_3"));
        Assert.NotNull(s.Scene.Host.Scenes.Find("Line1_4"));

        Assert.True(s.Scene.Click(UIRoundRecall.CloseName));
        s.Scene.Step();
        Assert.Empty(s.Scene.Host.Scenes.FindAllOfType<UIRoundRecall>());
        Assert.Empty(s.Scene.Exceptions);

        string Text(string name) => s.Scene.Host.Scenes.Find(name)!.GetComponent<Text>()!.Value;
    }

    [Fact]
    public void A_round_cut_off_by_the_end_of_the_game_is_kept_as_it_goes_on_at_the_next_start()
    {
        // The store as a run that stopped inside a free-spin series left it.
        var store = new InMemoryPreferences();
        // Agrees with the journal below: an opening balance of 100000 less the stake of 500. That
        // journal is still open, with three free spins awarded, none played and three left.
        store.SetString("TotalCredits", "99500");
        store.SetInt("CurLevel", 1);
        store.SetString(RoundJournal.Key, "opening=100000;rounds=1;staked=500;drawn=0;paid=0;fsAwarded=3;fsPlayed=0;open=1;machine="
            + (int)GameEnums.SceneIndex.Level01 + ";bet=500;unpaidLine=0;freeSpinsLeft=3;");
        Messenger.Cleanup();
        var host = new GameHost(store) { DrawsFrames = false }.Entered();
        GameRandom.Seed(5);
        UiSystem.Install(host);
        GameDate date = GameDate.CreateDetached(store, newGame: false);
        try
        {
            // Called on the date just loaded from the store, before a scene plays, so the open
            // round is dealt with ahead of the new ones.
            date.FinishLastRound();
            new Scenes.MachineScenePlay(host, 0.05f).Play(GameEnums.SceneIndex.Level01, 2);

            List<RecalledRound> kept = new RoundHistory(store).Rounds("Level01");
            // The resumed round is the oldest kept. It holds the three free spins that were left
            // but no paid spin, because that one belongs to the run that stopped; the next round
            // starts with a paid spin as usual.
            Assert.True(kept[0].Resumed);
            Assert.Equal(3, kept[0].Spins.Count(spin => spin.Kind == RecalledSpin.Free));
            Assert.DoesNotContain(kept[0].Spins, spin => spin.Kind == RecalledSpin.Paid);
            Assert.Equal((false, RecalledSpin.Paid), (kept[1].Resumed, kept[1].Spins[0].Kind));
        }
        finally
        {
            // The scene is unloaded while the date is still the current one, and only then is the
            // date released.
            MachineSceneFixture.UnloadScene(host);
            date.ReleaseCurrent();
            Messenger.Cleanup();
        }
    }

    [Fact]
    public void A_damaged_history_is_logged_and_what_can_be_read_is_kept()
    {
        var store = new InMemoryPreferences();
        var history = new RoundHistory(store);
        for (int i = 0; i < 3; i++)
        {
            // The bets 1, 2 and 3 serve as marks that show which rounds survive.
            history.Add(new RecalledRound { Machine = "Level04", Bet = i + 1 });
        }

        // Entries are numbered from 0, so this cuts off the JSON of the second round. Reading must
        // skip it and still return bets 1 and 3.
        store.SetString(RoundHistory.KeyPrefix + "Level04_1", "{\"machine\": ");
        var log = new RecordingLogSink();
        Log.Capture(log);
        try
        {
            Assert.Equal([1L, 3L], history.Rounds("Level04").Select(r => r.Bet));
            // The key without a number belongs to the machine's history as a whole. With
            // unreadable text there the list comes back empty, and the next Add starts afresh:
            // only bet 9 is found, and the old rounds do not return.
            store.SetString(RoundHistory.KeyPrefix + "Level04", "eleven");
            Assert.Empty(history.Rounds("Level04"));
            history.Add(new RecalledRound { Machine = "Level04", Bet = 9 });
            Assert.Equal([9L], history.Rounds("Level04").Select(r => r.Bet));
        }
        finally
        {
            Log.EndCapture(log);
        }

        // The two kinds of damage are logged differently: a broken entry is named by its key,
        // while an unreadable machine key reports that the history starts again.
        Assert.Contains(log.Errors, e => e.Contains("Level04_1 is damaged", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("the machine's history starts again", StringComparison.Ordinal));
    }

    // The visible symbols as the recall writes them: rows top to bottom, reels left to right.
    private static string Visible(ReelGrid grid)
    {
        var text = new StringBuilder();
        // Rows and reels count from 1 and the grid is indexed reel first. Separators go before
        // each item but the first, so two rows of two reels read "a,b/c,d".
        for (int row = 1; row <= grid.CardsMaxRow; row++)
        {
            text.Append(row > 1 ? "/" : string.Empty);
            for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
            {
                text.Append(reel > 1 ? "," : string.Empty).Append(grid[reel, row]);
            }
        }

        return text.ToString();
    }
}
