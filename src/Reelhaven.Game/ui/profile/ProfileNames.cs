namespace Reelhaven.Ui;

/// <summary>
/// The names a new player may get: a family name and a given name, or (four times in five) one
/// of the complete display names. All of them pass the name rule, so a player can keep theirs.
/// </summary>
public static class ProfileNames
{
    public static readonly IReadOnlyList<string> RandLastNames =
    [
        "Ashby", "Brook", "Calder", "Dale", "Ellery", "Finch", "Garrow", "Hale", "Irwin", "Jarvis", "Kettle", "Lowry",
        "Marsh", "Nolan", "Orton", "Pryce", "Quill", "Rowan", "Sutton", "Thorne", "Upton", "Vale", "Wren", "Yardley",
    ];

    public static readonly IReadOnlyList<string> RandFirstNames =
    [
        "Ada", "Bea", "Cole", "Dora", "Eli", "Faye", "Gus", "Hana", "Ivo", "Jude", "Kit", "Lena", "Milo", "Nell",
        "Otto", "Pia", "Quin", "Rhea", "Sid", "Tess", "Uma", "Vic", "Wade", "Xena", "Yuri", "Zoe", "Abel",
    ];

    public static readonly IReadOnlyList<string> RandSpecialNames =
    [
        "LuckyLark", "ReelRider", "CoinCollector", "GoldenGoose", "SpinWizard", "JackpotJoe", "CherryPicker", "WildCard",
        "HighRoller", "SevenSeeker", "BonusHunter", "StarSpinner", "MidnightReels", "RubyRose", "SilverFox", "AceOfCoins",
        "FortuneFinder", "ClubQueen", "DiamondDan", "LuckyPenny", "TopHat", "BigBet_Bill", "Reel_Royal", "MegaMolly",
        "CasinoCat", "PennyPincher", "SunnySpins", "GoldRush", "SpinDoctor", "LadyLuck", "MrMarvelous", "CoinToss",
        "RollingRex", "BarBarian", "BellRinger", "PlumPrince", "MelonMaster", "GrapeEscape", "LemonLucy", "OrangeOtis",
        "Pot_Of_Gold", "RainbowRay", "CloverKid", "HorseshoeHal", "DiceDuke", "WheelWinner", "ChipChamp", "SlotSultan",
        "TwinklingTia", "NeonNora", "VelvetVince", "CometCarl", "MapleMae", "ThunderTom",
    ];
}
