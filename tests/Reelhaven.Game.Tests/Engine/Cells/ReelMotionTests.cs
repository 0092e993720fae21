/*
 * Drives a built reel set frame by frame in simulated time and checks when cells land, what they
 * show and which signals and sounds they give. The constructor starts a machine, swaps in a
 * recorder for round signals and another for sounds, then builds the cards with sprites from
 * Picture. Spin decides a result and starts the reels; tests then advance the host and compare the
 * recorded times with the returned start time. Dispose puts the normal handlers back and clears
 * Messenger's listeners.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Engine.Cells;

public sealed class ReelMotionTests : IDisposable
{
    private const float Frame = 0.01f;
    private readonly GameHost host;
    private readonly SlotMachine machine;
    private readonly Cards cards;
    private readonly List<(int State, int Reel, int Row, float Time)> states = [];
    private readonly List<string> sounds = [];
    private readonly Dictionary<string, Sprite> sprites = [];

    public ReelMotionTests()
    {
        host = new GameHost().Entered();
        Messenger.Cleanup();
        machine = TestMachines.Start(TestMachines.Level01);
        // Card.posX and Card.posY are static, so they are read at the moment of the signal; the
        // next cell to report may overwrite them.
        GameContext.For(GameHost.Current).Reels = new RecordingReelRound(s => states.Add((s, Card.posX, Card.posY, GameTime.Elapsed)));
        GameContext.For(GameHost.Current).Sound.Override = (name, _) => sounds.Add(name);
        cards = ReelSetBuilder.Build(machine, spriteSource: Picture);
        host.RunFrames(1, Frame);
    }

    public void Dispose()
    {
        GameContext.For(GameHost.Current).Reels = new SceneReelRound();
        GameContext.For(GameHost.Current).Sound.Override = null;
        Messenger.Cleanup();
    }

    [Fact]
    public void The_set_gathers_visible_cells_and_buffers_by_reel_and_row()
    {
        Assert.Equal(20, cards.allCardsList.Count); // 5 reels of 3 rows and a buffer above each
        Assert.Equal(15, cards.allCardsInGame.Count);
        // Reels count from 1, so column 0 is empty, while row 0 holds each reel's buffer cell.
        Assert.Null(cards.cards[0, 1]);
        Assert.NotNull(cards.cards[3, 0]);
        Assert.Equal(5, cards.cardGroups.Count(g => g != null && (int)g.myCardGroupPos > 0));

        // A kind written to the machine's grid must show through the card at once, which means
        // both read the same stored value.
        machine.grid[2, 3] = CardType.Seven;
        Assert.Equal(CardType.Seven, cards.cards[2, 3]!.MyCardType);
    }

    [Fact]
    public void Columns_land_a_delay_step_apart_from_a_second_on_and_the_last_cell_ends_the_spin()
    {
        float start = Spin();

        host.RunSeconds(3f, Frame);

        Assert.Single(states, s => s.State == ReelSignals.SpinAnmPlayEnd);
        Assert.Equal(15, states.Count(s => s.State == ReelSignals.ACardAnimEnd));
        // The last cell ends the spin first, then reports its own landing.
        int end = states.FindIndex(s => s.State == ReelSignals.SpinAnmPlayEnd);
        Assert.Equal((ReelSignals.ACardAnimEnd, 5, 3), (states[end + 1].State, states[end + 1].Reel, states[end + 1].Row));
        for (int reel = 1; reel <= 5; reel++)
        {
            float landed = states.Where(s => s.State == ReelSignals.ACardAnimEnd && s.Reel == reel).Min(s => s.Time) - start;
            // A reel lands after one second, plus 0.13 for its place, plus 0.25 to settle: 1.38
            // seconds for reel 1 and 1.90 for reel 5. Two frames either way absorb the stepping.
            float expected = 1f + (0.13f * reel) + 0.25f;
            Assert.InRange(landed, expected - (2 * Frame), expected + (2 * Frame));
        }

        // One stop sound per reel, not one for each of the 15 visible cells.
        Assert.Equal(5, sounds.Count(s => s == ReelSignals.CardStopSound));
        foreach (Card card in cards.allCardsList)
        {
            Assert.False(card.isMoving);
            Assert.Equal(card.cardStartPos.Y, card.Transform.Position.Y, 3);
            Assert.Same(sprites[card.MyCardType.ToString()], card.cardImg!.Sprite);
        }
    }

    [Fact]
    public void A_new_round_keeps_the_last_symbols_on_show_until_they_scroll_away()
    {
        Spin();
        host.RunSeconds(3f, Frame);
        // The sprite for DefCard is what a cleared cell would show, so its appearance during the
        // new round would mean the reset had leaked onto the screen.
        Sprite blank = cards.SpriteOf(CardType.DefCard)!;
        Assert.NotNull(blank);
        var before = new Dictionary<Card, Sprite?>();
        foreach (Card card in cards.allCardsInGame)
        {
            Assert.NotEqual(CardType.DefCard, card.MyCardType);
            before[card] = card.cardImg!.Sprite;
        }

        // The round's start clears the grid model, then the spin writes the new kinds and the reels move.
        machine.grid.ResetAll();
        cards.ResetAllCard();
        Spin();

        host.RunFrames(1, Frame);
        foreach (Card card in cards.allCardsInGame)
        {
            Assert.Same(before[card], card.cardImg!.Sprite);
        }

        // These 60 frames cover 0.6 seconds, well before the first landing at 1.38, so the check
        // stays within the scrolling phase.
        for (int frame = 0; frame < 60; frame++)
        {
            host.RunFrames(1, Frame);
            foreach (Card card in cards.allCardsInGame)
            {
                Assert.NotNull(card.cardImg!.Sprite);
                Assert.NotSame(blank, card.cardImg.Sprite);
            }
        }
    }

    [Fact]
    public void A_quick_stop_before_one_second_still_scrolls_until_the_first_check()
    {
        float start = Spin();
        host.RunSeconds(0.5f, Frame);
        cards.QuickStop();

        host.RunSeconds(1.0f, Frame);

        float first = states.Min(s => s.Time) - start;
        float last = states.Max(s => s.Time) - start;
        // The stop asked for at 0.5 seconds takes effect at 1.1, and settling adds 0.25, giving
        // 1.35. First and last landing share that window because the stagger between reels is
        // gone; without the quick stop reel 5 would land at 1.90.
        Assert.InRange(first, 1.1f + 0.25f - (2 * Frame), 1.1f + 0.25f + (3 * Frame));
        Assert.InRange(last, 1.1f + 0.25f - (2 * Frame), 1.1f + 0.25f + (3 * Frame));
        Assert.Single(states, s => s.State == ReelSignals.SpinAnmPlayEnd);
        Assert.Equal(Cards.cardStopDelayTime, Card.cardStopDelayTime); // restored by the last cell
    }

    [Fact]
    public void Winning_cells_pulse_and_the_set_plays_one_win_sound()
    {
        machine.cardDate.cardWinSound = "Effect/Win";
        // The first row begins with three Sevens and has One on reel 4, so cell 1,1 must pulse and
        // cell 4,1 must stay still.
        machine.grid.SetVisible(TestMachines.Grid("Seven,Seven,Seven,One,Two/One,Two,Three,Four,Five/Six,Five,Four,Three,Two", 5, 3));
        var spin = new ResultOfSlots(machine);
        // The win has to be worked out before the broadcast, since the cells decide from that
        // result whether to animate.
        spin.CheckResult();

        Messenger.Broadcast(ReelSignals.PlayASpinWinAnmMessage);
        host.RunSeconds(0.2f, Frame);

        Assert.Single(sounds, s => s == "Effect/Win");
        Assert.True(cards.cards[1, 1]!.IsRealWin);
        Assert.True(host.Tweens.IsTweening(cards.cards[1, 1]!.cardImg!.Transform));
        Assert.False(host.Tweens.IsTweening(cards.cards[4, 1]!.cardImg!.Transform));
    }

    [Fact]
    public void A_kept_cell_keeps_its_kind_through_the_reset()
    {
        Card kept = cards.cards[3, 2]!;
        kept.MyCardType = CardType.Wild;
        kept.IsStayInNextSpin = true;
        cards.cards[1, 1]!.MyCardType = CardType.Five;

        // Both cells were given a kind; only the one marked to stay may keep it, and the other
        // must fall back to DefCard.
        cards.ResetAllCard();

        Assert.Equal(CardType.Wild, kept.MyCardType);
        Assert.Equal(CardType.DefCard, cards.cards[1, 1]!.MyCardType);
    }

    [Fact]
    public void Overwriting_a_kind_keeps_the_special_flag_and_setting_it_refreshes_it()
    {
        Card card = cards.cards[2, 2]!;
        card.MyCardType = CardType.FreeSpin;
        Assert.True(card.IsSpecailCard);

        // Assigning mycardType changes the kind alone, while MyCardType also works out the special
        // flag again. The same value, Three, therefore leaves the flag true by one route and false
        // by the other.
        card.mycardType = CardType.Three;
        Assert.True(card.IsSpecailCard);

        card.MyCardType = CardType.Three;
        Assert.False(card.IsSpecailCard);
    }

    [Fact]
    public void Without_a_handler_the_landing_sets_the_scenes_round_state()
    {
        // The recorder is replaced, so states stays empty in this test and the counts come from
        // Messenger instead.
        GameContext.For(GameHost.Current).Reels = new SceneReelRound();
        LevelState level = new GameObject("LevelCTL").AddComponent<LevelState>();
        int ends = 0, landings = 0;
        Messenger.AddListener(ReelSignals.SpinAnmPlayEndMessage, () => ends++);
        Messenger.AddListener(ReelSignals.ACardAnimEndMessage, () => landings++);
        host.RunFrames(1, Frame);

        Spin();
        host.RunSeconds(3f, Frame);

        Assert.Equal((1, 15), (ends, landings));
        // The last cell reports its landing after ending the spin, so the level is left in
        // ACardAnimEnd and not in the spin's end state.
        Assert.Equal(LevelState.StateType.ACardAnimEnd, level.curStateType);
    }

    /// <summary>
    /// The result must be set and checked before the reels start, as they land on those kinds.
    /// Clearing the record just before the start leaves only this spin's signals, and the returned
    /// time is the zero point for measuring them.
    /// </summary>
    private float Spin()
    {
        var spin = new ResultOfSlots(machine);
        spin.SetResult();
        spin.CheckResult();
        states.Clear();
        cards.PlaySpinAnm();
        return GameTime.Elapsed;
    }

    /// <summary>
    /// Hands out one sprite per name and remembers it, so the same kind gives the same instance.
    /// The tests compare sprites by reference and would fail if each call made a new one.
    /// </summary>
    private Sprite Picture(string name)
    {
        if (!sprites.TryGetValue(name, out Sprite? sprite))
        {
            sprite = Sprite.Whole(new Texture2D(name, 1, 1, [255, 255, 255, 255]), name);
            sprites[name] = sprite;
        }

        return sprite;
    }
}
