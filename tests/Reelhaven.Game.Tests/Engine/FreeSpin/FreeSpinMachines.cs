namespace Reelhaven.Game.Tests.Engine.FreeSpin;

/// <summary>Machines for free-spin series whose course a test can follow.</summary>
internal static class FreeSpinMachines
{
    /// <summary>
    /// One paying kind on nine lines and a free-spin kind with <paramref name="tickets"/> tickets
    /// against the kind's 10; three to five free-spin symbols give 10 free spins.
    /// </summary>
    public static MachineDefinition Winning(int tickets) => Parse($$"""
        {
          "name": "Level01", "reels": 5, "rows": 3, "paylineGroup": "Line_5_3_9", "typeBet": 10,
          "kinds": [
            { "kind": "DefCard", "isSepcial": true, "hasWinAnm": false },
            { "kind": "One", "cardValue": [0, 0, 0, 1, 2, 5] },
            { "kind": "FreeSpin", "isSepcial": true, "cardMaxNum": {{tickets}}, "cardValue": [0, 0, 0, 10, 10, 10] }
          ]
        }
        """);

    private static MachineDefinition Parse(string json) =>
        MachineCatalog.Parse(json, "free-spin test machine") ?? throw new InvalidOperationException("test machine is not valid");
}
