namespace Reelhaven.Engine;

/// <summary>
/// Where a round stands between two moves of its <see cref="RoundDriver"/>: what the driver has
/// just decided and booked, and so what the one playing it must show or answer before asking for
/// the next move. The members are in the order a spin passes them; a re-spin comes back to
/// <see cref="LineWinPaid"/>, a free spin to <see cref="SpinDrawn"/>.
/// </summary>
public enum RoundPoint
{
    /// <summary>No round has been played yet.</summary>
    Idle,

    /// <summary>A paid round is accepted: its round result is fresh.</summary>
    Accepted,

    /// <summary>The round has started: free-spin tickets back, the grid blank, the rules told.</summary>
    Started,

    /// <summary>The stake is taken, the jackpot pools fed and the spin's experience granted.</summary>
    Staked,

    /// <summary>A spin is drawn, steered, changed by the rules and evaluated: the reels turn to it.</summary>
    SpinDrawn,

    /// <summary>The pass's line win is paid: show it.</summary>
    LineWinPaid,

    /// <summary>Ask: a bonus game is owed. Whoever plays the round plays it (the game books its pays), then moves on.</summary>
    BonusGame,

    /// <summary>A jackpot pool was paid (<see cref="RoundDriver.LastJackpot"/>): show its reward.</summary>
    JackpotPaid,

    /// <summary>The pass's line win, bonus game and jackpot are done; the rules' re-spin step is next.</summary>
    SpinPaid,

    /// <summary>A re-spin step changed the grid and it is evaluated again: show the change; its win is paid next.</summary>
    Respun,

    /// <summary>The spin and all its passes are over.</summary>
    SpinEnded,

    /// <summary>Free spins were just awarded: announce them; the series starts on the next move.</summary>
    FreeSpinsAwarded,

    /// <summary>Ask: a rule asks the player before the free spin (<see cref="RoundDriver.Choice"/>); answer with <see cref="RoundDriver.Answer"/>.</summary>
    FreeSpinChoice,

    /// <summary>A free spin follows: pause before it.</summary>
    FreeSpinNext,

    /// <summary>No free spin follows: the series (if one ran) is over and the free-spin tickets are back. The round's win is shown.</summary>
    FreeSpinsOver,

    /// <summary>
    /// Ask: the round is closed and booked, and its win may be staked on the double-up: answer
    /// <see cref="DoubleUpAnswer.Double"/> or <see cref="DoubleUpAnswer.Collect"/> with
    /// <see cref="RoundDriver.AnswerDoubleUp"/>. Only a driver that offers the double-up stops here.
    /// </summary>
    DoubleUpOffer,

    /// <summary>Ask: the double-up is under way (<see cref="RoundDriver.DoubleUp"/>): a guess, TAKE, or after a loss the one more chance or the close (TAKE).</summary>
    DoubleUpGuess,

    /// <summary>The round is over: everything is paid.</summary>
    Ended,
}
