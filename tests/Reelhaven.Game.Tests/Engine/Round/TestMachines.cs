namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>Small machines whose outcome a test can know in advance.</summary>
internal static class TestMachines
{
    /// <summary>Three kinds and no paylines: no spin ever wins.</summary>
    public static MachineDefinition Plain(string extraKinds = "", string jackpot = "", string lines = "def") => Parse($$"""
        {
          "name": "Level01", "reels": 5, "rows": 3, "paylineGroup": "{{lines}}", "typeBet": 10, {{jackpot}}
          "kinds": [
            { "kind": "DefCard", "isSepcial": true, "hasWinAnm": false },
            { "kind": "One", "cardValue": [0, 0, 0, 1, 2, 5] },
            { "kind": "Two", "cardValue": [0, 0, 0, 1, 2, 5] },
            { "kind": "Three", "cardValue": [0, 0, 0, 1, 2, 5] }
            {{extraKinds}}
          ]
        }
        """);

    /// <summary>One kind on nine lines: every spin lands five in a row on all nine (9 x 5 line values, so 9 x the bet).</summary>
    public static MachineDefinition AlwaysWins() => Parse("""
        {
          "name": "Level01", "reels": 5, "rows": 3, "paylineGroup": "Line_5_3_9", "typeBet": 10,
          "kinds": [
            { "kind": "DefCard", "isSepcial": true, "hasWinAnm": false },
            { "kind": "One", "cardValue": [0, 0, 0, 1, 2, 5] }
          ]
        }
        """);

    /// <summary>No paylines, a jackpot kind that is never drawn (tests plant it) and pools of 20, 50 and 100 bets.</summary>
    public static MachineDefinition WithJackpot() => Plain(
        extraKinds: """, { "kind": "Jackpot", "isSepcial": true, "cardMaxNum": 0 }""",
        jackpot: """ "jackpot": { "minorBet": 20, "majorBet": 50, "superBet": 100 }, """);

    /// <summary>No paylines, bonus and free-spin kinds that are never drawn (tests plant them); 3 free-spin symbols give 2 spins.</summary>
    public static MachineDefinition WithFeatures() => Plain(
        extraKinds: """
            , { "kind": "Bonus", "isSepcial": true, "cardMaxNum": 0 }
            , { "kind": "FreeSpin", "isSepcial": true, "cardMaxNum": 0, "cardValue": [0, 0, 0, 2, 3, 4] }
            , { "kind": "Jackpot", "isSepcial": true, "cardMaxNum": 0 }
            """,
        jackpot: """ "jackpot": { "minorBet": 20, "majorBet": 50, "superBet": 100 }, """);

    private static MachineDefinition Parse(string json) =>
        MachineCatalog.Parse(json, "test machine") ?? throw new InvalidOperationException("test machine is not valid");
}
