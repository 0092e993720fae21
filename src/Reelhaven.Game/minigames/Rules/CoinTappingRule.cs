using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// The coin-tapping game on a clock of tenths of a second (ticks). One object is launched every
/// tick from x = −200 at a drawn height (−300 … 299) and speed (500 … 1499 a second) and flies to
/// x = 1500: a coin (chance 0.7) scores 1, a clock (chance 0.1 of the rest, while clocks are left)
/// gives 5 s more (never above 30), anything else is a bomb, whose tap ends the game. The game ends
/// when a bomb is tapped or its 30 s have run out, and pays the score × the bet / 10. Every launch
/// a game can reach is dealt at its start, so what the game draws does not hang on the taps; a
/// board has four clocks for all its games, and only the clocks that were launched are used up.
/// </summary>
public sealed class CoinTappingRule
{
    public const int TicksPerSecond = 10;
    public const int StartTicks = 300;
    public const int ClockTicks = 50;
    public const int ClocksPerBoard = 4;
    public const float CoinChance = 0.7f;
    public const float ClockChance = 0.1f;
    public const int CoinScore = 1;
    public const int StartX = -200;
    public const int EndX = 1500;
    public const int MinY = -300;
    public const int MaxY = 300;
    public const int MinSpeed = 500;
    public const int MaxSpeed = 1500;

    /// <summary>Launches a game can reach: one a tick for its longest time (30 s and four clocks).</summary>
    public const int MaxLaunches = StartTicks + (ClocksPerBoard * ClockTicks) + 1;

    /// <summary>Ticks an object can fly before it leaves the board (the slowest).</summary>
    public const int LongestFlight = (((EndX - StartX) * TicksPerSecond) / MinSpeed) + 1;

    private readonly Kind[] kinds = new Kind[MaxLaunches];
    private readonly int[] heights = new int[MaxLaunches];
    private readonly int[] speeds = new int[MaxLaunches];
    private readonly bool[] taken = new bool[MaxLaunches];
    private readonly bool[] clockDealt = new bool[MaxLaunches];

    public enum Kind
    {
        Bomb = 0,
        Coin = 1,
        Clock = 2,
    }

    /// <summary>Clocks that may still come in this board's games.</summary>
    public int ClocksLeft { get; private set; } = ClocksPerBoard;

    /// <summary>Games dealt on this board so far.</summary>
    public int Deals { get; private set; }

    public long Bet { get; private set; }

    /// <summary>Ticks played in the present game; launch <c>k</c> leaves at tick <c>k</c>.</summary>
    public int Tick { get; private set; }

    /// <summary>Ticks left on the clock; the game ends when it falls below 0.</summary>
    public int TicksLeft { get; private set; }

    public long Score { get; private set; }

    public bool IsOver { get; private set; }

    /// <summary>True when a bomb ended the game, false when the time ran out.</summary>
    public bool EndedByBomb { get; private set; }

    /// <summary>What the score pays: score × bet / 10, whole credits.</summary>
    public long Pay => ShipsRule.Times(Score, Bet) / 10;

    public Kind KindOf(int launch) => kinds[launch];

    public int HeightOf(int launch) => heights[launch];

    public int SpeedOf(int launch) => speeds[launch];

    public bool IsTaken(int launch) => taken[launch];

    /// <summary>Whether launch <paramref name="launch"/> has left by the present tick.</summary>
    public bool IsLaunched(int launch) => launch >= 0 && launch < MaxLaunches && launch <= Tick;

    /// <summary>Where launch <paramref name="launch"/> is after <paramref name="seconds"/> since the game started.</summary>
    public float XAt(int launch, double seconds) => (float)(StartX + (speeds[launch] * (seconds - ((double)launch / TicksPerSecond))));

    /// <summary>Where launch <paramref name="launch"/> is at the present tick.</summary>
    public float X(int launch) => StartX + ((speeds[launch] * (Tick - launch)) / (float)TicksPerSecond);

    /// <summary>Launched, not taken and not yet past the end of the board: it can be tapped.</summary>
    public bool IsFlying(int launch) => IsLaunched(launch) && !taken[launch] && X(launch) <= EndX;

    /// <summary>Deals a game at <paramref name="bet"/>: for every launch its kind (one draw, a second for anything not a coin), its height, its speed.</summary>
    public void Deal(SlotRandom random, long bet)
    {
        Bet = bet;
        int clocks = ClocksLeft;
        for (int i = 0; i < MaxLaunches; i++)
        {
            Kind kind = Kind.Coin;
            clockDealt[i] = false;
            if (!random.Probty(CoinChance))
            {
                kind = random.Probty(ClockChance) && clocks > 0 ? Kind.Clock : Kind.Bomb;
                if (kind == Kind.Clock)
                {
                    clocks--;
                    clockDealt[i] = true;
                }
            }

            kinds[i] = kind;
            heights[i] = random.Range(MinY, MaxY);
            speeds[i] = random.Range(MinSpeed, MaxSpeed);
            taken[i] = false;
        }

        Deals++;
        Tick = 0;
        TicksLeft = StartTicks;
        Score = 0;
        IsOver = false;
        EndedByBomb = false;
    }

    /// <summary>Taps launch <paramref name="launch"/>: false (nothing happens) unless it is flying and the game is on.</summary>
    public bool Tap(int launch)
    {
        if (IsOver || !IsFlying(launch))
        {
            return false;
        }

        taken[launch] = true;
        switch (kinds[launch])
        {
            case Kind.Coin:
                Score += CoinScore;
                break;
            case Kind.Clock:
                TicksLeft = Math.Min(StartTicks, TicksLeft + ClockTicks);
                break;
            default:
                EndedByBomb = true;
                End();
                break;
        }

        return true;
    }

    /// <summary>Lets one tick pass; the game ends when its time runs out.</summary>
    public void Advance()
    {
        if (IsOver)
        {
            return;
        }

        Tick++;
        TicksLeft--;
        if (TicksLeft < 0 || Tick >= MaxLaunches - 1)
        {
            TicksLeft = Math.Max(0, TicksLeft);
            End();
        }
    }

    /// <summary>Ends the game now with the score it has (a board closed early).</summary>
    public void Stop()
    {
        if (!IsOver)
        {
            End();
        }
    }

    /// <summary>The whole game: a deal, then tick by tick the chooser's tap and the tick's passing.</summary>
    public long Play(SlotRandom random, long bet, IBonusChooser chooser)
    {
        Deal(random, bet);
        while (!IsOver)
        {
            int tap = chooser.TapCoin(this);
            if (tap >= 0)
            {
                Tap(tap);
            }

            Advance();
        }

        return Pay;
    }

    // The clocks this game launched are used up; those dealt beyond its end come again.
    private void End()
    {
        IsOver = true;
        int used = 0;
        for (int i = 0; i <= Tick && i < MaxLaunches; i++)
        {
            if (clockDealt[i])
            {
                used++;
            }
        }

        ClocksLeft = Math.Max(0, ClocksLeft - used);
    }
}
