/*
 * Covers reading machine definitions from JSON and turning them into playable machines. Parse
 * handles one text and returns null with a logged reason when it is bad, while LoadFolder keeps a
 * broken file's machine in the catalogue as refused. The remaining tests build a SlotMachine from
 * a definition, to check the layout that results and that ticket counts changed on one machine do
 * not reach another.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Catalog;

public class MachineCatalogTests
{
    [Fact]
    public void Level01_is_a_five_by_three_thirty_line_jackpot_machine()
    {
        MachineDefinition d = TestMachines.Level01;
        var machine = new SlotMachine(d, new LedgerPlayer());

        Assert.Equal((5, 3, 30), (d.Reels, d.Rows, machine.winLines.levelWinLines.Count));
        Assert.Equal(SlotScenes.Level01, machine.SceneIndex);
        Assert.True(machine.HasJackpotKind);
        Assert.NotNull(machine.jackPot);
        Assert.Equal(8, machine.PlantKinds.Length);
    }

    /// <summary>
    /// The cases name the file and one fault each, and the second value is a fragment of the
    /// expected log message. A list holding only DefCard and Wild, both marked special, fails
    /// because no normal symbol is left to pay.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "Banana" } ] }""", "unknown kind")]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "paylineGroup": "Line_9_9_9", "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "One" } ] }""", "payline group")]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "paylineGroup": "3", "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "One" } ] }""", "payline group")]
    [InlineData("""{ "name": "Level09", "reels": 9, "rows": 3, "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "One" } ] }""", "reels")]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "kinds": [ { "kind": "One" } ] }""", "DefCard")]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "Wild", "isSepcial": true } ] }""", "no normal kind")]
    [InlineData("""{ "name": "Level09", "reels": 5, "rows": 3, "kinds": [ { "kind": "DefCard", "isSepcial": true }, { "kind": "One", "cardValue": [0, -1] } ] }""", "negative")]
    [InlineData("""{ "name": "Level09", "reels": 5, """, "not valid")]
    public void A_bad_machine_file_is_logged_and_left_out(string json, string reason)
    {
        var log = new RecordingLogSink();
        // The capture is ended in the finally block, since a failed assertion would otherwise
        // leave this sink attached for later tests.
        Log.Capture(log);
        try
        {
            Assert.Null(MachineCatalog.Parse(json, "Level09.json"));
            Assert.Contains(log.Errors, e => e.Contains("Level09.json") && e.Contains(reason));
        }
        finally
        {
            Log.EndCapture(log);
        }
    }

    [Fact]
    public void A_folder_with_one_broken_file_still_gives_the_good_machines()
    {
        string folder = Path.Combine(Path.GetTempPath(), "reelhaven-machines-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(Path.Combine(MachineCatalog.DefaultFolder, "Level01.json"), Path.Combine(folder, "Level01.json"));
            // The text is not valid JSON, so the machine's name can only come from the file name.
            File.WriteAllText(Path.Combine(folder, "Level02.json"), "{ broken");

            MachineCatalog catalog = MachineCatalog.LoadFolder(folder);

            // The lookup alone succeeds for both machines; it is the null or non-null Refusal that
            // tells them apart.
            Assert.True(catalog.TryGet("Level01", out MachineDefinition good) && good.Refusal == null);
            Assert.True(catalog.TryGet("Level02", out MachineDefinition broken) && broken.Refusal != null, "the broken file's machine is kept, refused");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Each_player_gets_its_own_copy_of_the_ticket_counts()
    {
        MachineDefinition d = TestMachines.Make();
        var a = new SlotMachine(d, new LedgerPlayer());
        var b = new SlotMachine(d, new LedgerPlayer());

        // Sets the count on the first machine only. If both shared the definition's symbols, the
        // second would read 0 below instead of 3.
        a.SetFreeSpinTickets(0);

        Assert.Equal(0, a.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
        Assert.Equal(3, b.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
        // Restoring gives back 3, so the starting count must survive apart from the live one that
        // was set to 0.
        a.RestoreFreeSpinTickets();
        Assert.Equal(3, a.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
    }
}
