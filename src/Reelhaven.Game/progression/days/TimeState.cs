namespace Reelhaven.Progression;

/// <summary>What the calendar makes of a start: one value per state, in the order they are worked out.</summary>
public enum TimeState
{
    IsToday = 0,
    IsNewDay = 1,
    IsWeekend = 2,
    IsChristmas = 3,
    IsNewYear = 4,
    IsSuperDay = 5,
    IsLimiteDay = 6,
    IsWelcome = 7,
    IsPatrick = 8,
    IsEaster = 9,

    /// <summary>Kept for its number; the day of the new machines is over and nothing raises it.</summary>
    IsNewLevel = 10,
    HappyHour = 11,
    AllDay = 12,
}

/// <summary>The sale popups and the shop sales, by the numbers the store keys and the lobby use.</summary>
public enum KindofPopups
{
    Limited = 0,
    Welcome = 1,
    HappyHour = 2,
    AllDay = 3,
    Super = 4,
    Christmas = 5,
    NewYear = 6,
    None = 7,
    Easter = 8,
    Patrick = 9,
}
