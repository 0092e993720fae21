using System.Globalization;
using System.Text;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// Writes down the round under way for the recall, as the machine scene plays it: its start
/// (bet, credits before), every grid the rules settle (the spin, its re-spins and cascades, each
/// free spin) with its wins, the jackpots and bonus games the books pay meanwhile, and at its end
/// the credits after. The finished round goes to the machine's <see cref="RoundHistory"/>.
/// One per game: <see cref="For"/>.
/// </summary>
public sealed class RoundRecorder
{
    /// <summary>The most grids one round keeps; a longer round keeps its first ones and counts the rest.</summary>
    public const int MaxSpinsKept = 400;

    // The sources of what a round itself pays (a level-up reward paid meanwhile is the player's, not the round's).
    private static readonly string[] RoundPays = ["lineWin", "freeSpinSeries", "jackpot", "bonusGame"];

    private readonly StringBuilder text = new(256);
    private RecalledRound? round;
    private GameDate? date;

    /// <summary>The round being written down, or null between rounds.</summary>
    public RecalledRound? Open => round;

    /// <summary>Rounds this recorder has finished and kept.</summary>
    public int RoundsKept { get; private set; }

    public static RoundRecorder For(GameHost host) => GameContext.For(host).Services.GetOrAdd(() => new RoundRecorder());

    /// <summary>A paid round starts: <paramref name="player"/> holds the credits before the stake.</summary>
    public void Begin(GameDate player, string machine, long bet, DateTime utcNow, bool resumed = false)
    {
        Close();
        date = player;
        round = new RecalledRound
        {
            Machine = machine,
            Time = utcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            Bet = bet,
            CreditsBefore = player.TotalCredits,
            Resumed = resumed,
        };
        player.ledger.Booked += OnBooked;
    }

    /// <summary>The rules settled a grid: a new spin (<paramref name="free"/> or paid) or a change of the last one.</summary>
    public void Spin(SlotMachine machine, ARoundResult result, bool newSpin, bool free, int freeSpinsAwarded)
    {
        if (round == null)
        {
            return;
        }

        if (round.Spins.Count >= MaxSpinsKept)
        {
            round.SpinsNotKept++;
            return;
        }

        ReelGrid grid = machine.grid;
        var spin = new RecalledSpin
        {
            Kind = !newSpin ? RecalledSpin.Cascade : free ? RecalledSpin.Free : RecalledSpin.Paid,
            Reels = grid.CardsMaxGroup,
            Rows = grid.CardsMaxRow,
            Grid = GridText(grid, marks: false),
            Won = GridText(grid, marks: true),
            Win = result.ComboWinCredits,
            FreeSpinsLeft = Math.Max(0, result.freeSpinTimes),
            FreeSpinsAwarded = freeSpinsAwarded,
        };
        List<OneLine> lines = result.winningLines;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            spin.Lines.Add(new RecalledLine
            {
                Line = line.lineID,
                Symbol = line.lineWinType.ToString(),
                Count = line.lineWinNum,
                Pay = ResultOfSlots.Pay(line.ValueOn(machine.cardDate), (int)Math.Min(int.MaxValue, round.Bet)),
            });
        }

        round.Spins.Add(spin);
    }

    /// <summary>The round is over: it is kept with the credits the player holds now.</summary>
    public void End(RoundHistory history)
    {
        if (round == null || date == null)
        {
            return;
        }

        round.CreditsAfter = date.TotalCredits;
        round.Win = 0;
        foreach (string won in RoundPays)
        {
            round.Win += round.Pays.GetValueOrDefault(won);
        }

        history.Add(round);
        RoundsKept++;
        Close();
    }

    private void Close()
    {
        if (date != null)
        {
            date.ledger.Booked -= OnBooked;
        }

        date = null;
        round = null;
    }

    private void OnBooked(CreditSource source, long credits)
    {
        if (round == null)
        {
            return;
        }

        string name = System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(source.ToString());
        round.Pays[name] = round.Pays.GetValueOrDefault(name) + credits;
        RecalledSpin? last = round.Spins.Count > 0 ? round.Spins[^1] : null;
        if (source == CreditSource.Jackpot)
        {
            round.Jackpots.Add(credits);
            if (last != null)
            {
                last.Jackpot += credits;
            }
        }
        else if (source == CreditSource.BonusGame)
        {
            round.BonusGames.Add(credits);
            if (last != null)
            {
                last.BonusGame += credits;
            }
        }
    }

    // Rows top to bottom, "/" between rows and "," between reels: the symbols' names, or the win marks.
    private string GridText(ReelGrid grid, bool marks)
    {
        text.Clear();
        for (int row = 1; row <= grid.CardsMaxRow; row++)
        {
            if (row > 1)
            {
                text.Append('/');
            }

            for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
            {
                if (!marks && reel > 1)
                {
                    text.Append(',');
                }

                int cell = grid.IndexOf(reel, row);
                if (marks)
                {
                    text.Append(grid.wined[cell] ? '1' : '0');
                }
                else
                {
                    text.Append(grid.exists[cell] ? Name(grid.kinds[cell]) : "-");
                }
            }
        }

        return text.ToString();
    }

    private static string Name(CardType kind) => kind.ToString();
}
