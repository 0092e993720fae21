/*
 * Holds message names as compile-time strings, each made by nameof from its own identifier, so
 * renaming a constant also changes the text that a sender and a listener must agree on.
 */
namespace Reelhaven.Core;

/// <summary>Names of the early spin-flow messages; kept for reference, nothing sends them.</summary>
public static class GameProcessConst
{
    public const string ClickSpin = nameof(ClickSpin);
    public const string ClickAddBet = nameof(ClickAddBet);
    public const string ClickDecBet = nameof(ClickDecBet);
    public const string ToIntGameDate = nameof(ToIntGameDate);
    public const string OnIntGameDate = nameof(OnIntGameDate);
    public const string IntGameDateEnd = nameof(IntGameDateEnd);
    public const string ToStartSpin = nameof(ToStartSpin);
    public const string OnStartSpin = nameof(OnStartSpin);
    public const string StartSpined = nameof(StartSpined);
}
