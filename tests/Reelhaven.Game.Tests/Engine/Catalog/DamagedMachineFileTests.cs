/*
 * Puts bad versions of Level02.json into a temporary copy of three machine files and checks what
 * MachineCatalog.LoadFolder makes of them. The damage is a changed JSON field, unreadable text,
 * something that is not an ordinary file, or no file at all. Most cases end in AssertRefusedAlone,
 * which wants Level02 listed with a telling refusal while Level01 and Level03 load normally. Two
 * further tests follow a refused definition into DefinitionFor and into a built scene, and the
 * last one holds the shipped files to the same checks.
 */
using Reelhaven.Platform;
using System.Text.Json.Nodes;

namespace Reelhaven.Game.Tests.Engine.Catalog;

/// <summary>
/// Damaged machine files: the machine is refused with a message naming the file and the field,
/// the other machines load and play, and a refused machine never plays another's rules.
/// </summary>
public sealed class DamagedMachineFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-machines-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Level02 is the file the tests damage; Level01 and Level03 are copied as healthy neighbours,
    /// so a fault that spreads is noticed. Working on copies keeps the shipped files untouched.
    /// </summary>
    public DamagedMachineFileTests()
    {
        Directory.CreateDirectory(folder);
        foreach (string name in (ReadOnlySpan<string>)["Level01", "Level02", "Level03"])
        {
            File.Copy(Path.Combine(MachineCatalog.DefaultFolder, name + ".json"), Path.Combine(folder, name + ".json"));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each action edits the parsed document in place, and the last string need only be a fragment
    /// of the refusal. Faults of shape, such as a null or a list where a number belongs, are
    /// reported by position, as in kinds[1].cardValue. Faults of value in a readable kind are
    /// reported by its name, as in kinds.One.cardValue. Changing a field the checks cover, or the
    /// wording of a refusal, means changing the matching row here.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Damages => new()
    {
        // case, what is changed in Level02.json (5 reels, 3 rows, 9 lines), what the refusal says
        { "every weight zero", d => d["typeBet"] = 0, "Level02.json: typeBet 0" },
        { "a pay table shorter than the reels", d => FirstNormal(d)["cardValue"] = new JsonArray(0, 0, 0, 5), "Level02.json: kinds.One.cardValue has 4 pays but the machine has 5 reels" },
        { "rows that the paylines do not fit", d => d["rows"] = 4, "Level02.json: paylineGroup Line_5_3_9 is drawn for 5 reels and 3 rows, but the machine has 5 reels and 4 rows" },
        { "reels that the paylines do not fit", d => d["reels"] = 3, "Level02.json: paylineGroup Line_5_3_9 is drawn for 5 reels and 3 rows, but the machine has 3 reels" },
        { "a jackpot bet out of range", d => d["jackpot"] = new JsonObject { ["minorBet"] = 20, ["majorBet"] = 50, ["superBet"] = 999999 }, "Level02.json: jackpot.superBet 999999 is out of range" },
        { "a negative jackpot bet", d => d["jackpot"] = new JsonObject { ["minorBet"] = -1, ["majorBet"] = 50, ["superBet"] = 100 }, "Level02.json: jackpot.minorBet -1" },
        { "a scene index that is not a machine's", d => d["sceneIndex"] = 2, "Level02.json: sceneIndex 2 is not a machine's scene" },
        { "another machine's scene index", d => d["sceneIndex"] = 5, "Level02.json: sceneIndex 5 is Level03's, not Level02's" },
        { "a duplicate machine name", d => d["name"] = "Level01", "Level02.json: name Level01 does not match the file" },
        { "a stop delay out of range", d => d["reelMotion"] = new JsonObject { ["cardStopDelayTime"] = 90 }, "Level02.json: reelMotion.cardStopDelayTime 90" },
        { "a cell size out of range", d => d["reelMotion"] = new JsonObject { ["cellWidth"] = 0 }, "Level02.json: reelMotion.cellWidth/cellHeight 0 x 180" },
        { "a reel travel upside down", d => d["reelMotion"] = new JsonObject { ["cardMaxY"] = -400, ["cardMinY"] = 400 }, "Level02.json: reelMotion.cardMaxY/cardMinY" },
        { "a music volume out of range", d => d["musicVolume"] = 7, "Level02.json: musicVolume 7" },
        { "an unknown controller", d => d["controllers"] = new JsonArray("NoSuchCTL"), "NoSuchCTL" },
        { "an unknown kind", d => FirstNormal(d)["kind"] = "Banana", "Level02.json: unknown kind 'Banana'" },
        { "reel motion null", d => d["reelMotion"] = null, "Level02.json: reelMotion is null: it must be an object" },
        { "settings null", d => d["settings"] = null, "Level02.json: settings is null: it must be an object" },
        { "controllers null", d => d["controllers"] = null, "Level02.json: controllers is null: it must be a list of names" },
        { "kinds null", d => d["kinds"] = null, "Level02.json: kinds is null: it must be a list of kinds" },
        { "a kind null", d => d["kinds"]!.AsArray()[1] = null, "Level02.json: kinds[1] is null: it must be a kind" },
        { "a pay table null", d => FirstNormal(d)["cardValue"] = null, "Level02.json: kinds[1].cardValue is null: it must be a list of pays" },
        { "reels as text", d => d["reels"] = "five", "Level02.json: reels must be a whole number (at most 2,147,483,647)" },
        { "reels past 32 bits", d => d["reels"] = 99999999999L, "Level02.json: reels must be a whole number" },
        { "a pay as a list", d => FirstNormal(d)["cardValue"] = new JsonArray(0, 0, new JsonArray(1), 5, 10, 20), "Level02.json: kinds[1].cardValue[2] must be a whole number" },
        { "kinds as an object", d => d["kinds"] = new JsonObject(), "Level02.json: kinds must be a list" },
        { "reel motion as a number", d => d["reelMotion"] = 3, "Level02.json: reelMotion must be an object" },
        { "the largest weight", d => d["typeBet"] = int.MaxValue, "Level02.json: typeBet 2147483647 is out of range (1 to 100000)" },
        { "the largest ticket count", d => d["kinds"]!.AsArray()[^1]!["cardMaxNum"] = int.MaxValue, "cardMaxNum 2147483647 is out of range (0 to 100000)" },
        { "the largest pay", d => FirstNormal(d)["cardValue"] = new JsonArray(0, 0, 0, 5, 10, int.MaxValue), "Level02.json: kinds.One.cardValue holds a pay of 2147483647" },
        { "a return of 5", d => d["returnToPlayer"] = 5, "Level02.json: returnToPlayer 5 is out of range (0 to 1" },
        { "a negative return", d => d["returnToPlayer"] = -1, "Level02.json: returnToPlayer -1 is out of range (0 to 1" },
        { "a huge setting", d => d["settings"] = new JsonObject { ["freeSpinNum"] = 1e30 }, "Level02.json: settings.freeSpinNum holds 1E+30" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_machine_file_refuses_its_machine_alone(string name, Action<JsonObject> damage, string refusal)
    {
        string path = Path.Combine(folder, "Level02.json");
        // The file is parsed afresh from this test's own copy, so each case carries exactly one
        // damage and everything else in it stays valid.
        JsonObject d = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        damage(d);
        File.WriteAllText(path, d.ToJsonString());

        MachineCatalog catalog = MachineCatalog.LoadFolder(folder);

        AssertRefusedAlone(catalog, refusal, name);
    }

    /// <summary>
    /// The three texts fail at different stages: the first is cut off in mid-object, the second has
    /// no bytes, and the third is valid JSON whose value is null and so describes no machine.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "{ \"name\": \"Level02\", \"reels\": 5, ", "Level02.json: the file is not valid JSON" },
        { string.Empty, "Level02.json is empty or is not a regular file" },
        { "null", "Level02.json: the file holds no machine" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_machine_file_keeps_its_machine_refused(string text, string refusal)
    {
        // The text is written raw, since none of these cases could be produced by editing a parsed
        // object.
        File.WriteAllText(Path.Combine(folder, "Level02.json"), text);

        AssertRefusedAlone(MachineCatalog.LoadFolder(folder), refusal, text);
    }

    /// <summary>
    /// "pipe" and "huge" are keywords for the switch in the test; any other value is a path that
    /// Level02.json will link to. /proc/self/status is a file that reports a length of zero
    /// although reading it gives text, so it is refused as empty.
    /// </summary>
    public static TheoryData<string, string> FilesThatAreNotFiles => new()
    {
        // what stands in Level02.json's place, what the refusal says
        { "pipe", "Level02.json is empty or is not a regular file" },
        { "/dev/zero", "Level02.json is empty or is not a regular file" },
        { "/proc/self/status", "Level02.json is empty or is not a regular file" },
        { "huge", "bytes, more than the 1,048,576 a game file may hold" },
    };

    // A pipe would block the reader forever and /dev/zero never ends: neither is ever opened.
    [Theory]
    [MemberData(nameof(FilesThatAreNotFiles))]
    public async Task A_machine_file_that_is_not_a_regular_file_of_sane_size_is_refused_unread(string what, string refusal)
    {
        string path = Path.Combine(folder, "Level02.json");
        // The copied file has to go first, because neither mkfifo nor CreateSymbolicLink will
        // replace an existing path.
        File.Delete(path);
        switch (what)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    // Loading must not begin until mkfifo has finished, or the catalogue could
                    // find Level02.json missing instead of finding a pipe.
                    await mkfifo.WaitForExitAsync();
                }

                break;
            case "huge":
                // The 30 characters before the filler and the 2 after it bring the file to
                // 2,097,154 bytes, about twice the limit. It is valid JSON, so it cannot be
                // refused as malformed.
                File.WriteAllText(path, "{\"name\": \"Level02\", \"theme\": \"" + new string('x', 2 * 1024 * 1024 - 30) + "\"}");
                break;
            default:
                File.CreateSymbolicLink(path, what);
                break;
        }

        // Loading runs on a pool thread and races a 20 second delay, so a read that blocks on the
        // pipe or never ends fails the test instead of hanging the run.
        Task<MachineCatalog> load = Task.Run(() => MachineCatalog.LoadFolder(folder));
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load, what + ": reading the machine files did not end");

        // The task has already finished here; awaiting it hands over the catalogue or rethrows
        // what LoadFolder threw.
        AssertRefusedAlone(await load, refusal, what);
    }

    [Fact]
    public void A_missing_machine_file_refuses_its_machine_instead_of_lending_it_another_machines_rules()
    {
        File.Delete(Path.Combine(folder, "Level02.json"));
        MachineCatalog catalog = MachineCatalog.LoadFolder(folder);

        // DefinitionFor must answer with a definition even when the catalogue had no file to read:
        // it carries the right name, a refusal and no kinds, so there is nothing to play by.
        MachineDefinition level02 = Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level02, catalog);

        Assert.Equal("Level02", level02.Name);
        Assert.Equal("Level02.json is missing from the machine files", level02.Refusal);
        Assert.Empty(level02.Kinds);
        Assert.Null(Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level01, catalog).Refusal);
    }

    [Fact]
    public void A_refused_machine_s_scene_says_why_and_the_lobby_s_other_machines_still_open()
    {
        File.WriteAllText(Path.Combine(folder, "Level02.json"), "{ broken");
        MachineCatalog catalog = MachineCatalog.LoadFolder(folder);
        // Messenger's listeners are shared by all its callers, so they are cleared before the
        // scenes are built and again in the finally block.
        Messenger.Cleanup();
        var host = new GameHost(new InMemoryPreferences()).Entered();
        UiSystem.Install(host);
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        try
        {
            MachineDefinition refused = Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level02, catalog);
            // Scene numbers 4 and 3 are the ones registered for Level02 and Level01; the builder
            // runs when the scene is loaded, using the definition captured here.
            host.Scenes.Register(4, "Level02", scene => Scenes.MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level02, refused));
            host.Scenes.LoadScene(4);
            host.RunFrames(2, 0.05f);

            // LevelCTL exists in a playable machine scene, as the second half of the test shows,
            // so its absence means no machine was built from the refused definition.
            Assert.Null(GameObject.Find("LevelCTL"));
            Assert.Contains("Level02.json", GameObject.Find("RefusedReason")!.GetComponent<Text>()!.Value);
            // A new game starts with 100000 credits, and opening a refused machine must not cost
            // any.
            Assert.Equal(100000, date.TotalCredits);

            MachineDefinition good = Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level01, catalog);
            // The good machine is loaded in the same host straight after the refused one, which
            // proves the refusal leaves nothing behind that stops another scene.
            host.Scenes.Register(3, "Level01", scene => Scenes.MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level01, good));
            host.Scenes.LoadScene(3);
            host.RunFrames(2, 0.05f);
            Assert.NotNull(GameObject.Find("LevelCTL"));
        }
        finally
        {
            // Runs even when an assertion fails, so the detached game data and leftover listeners
            // do not reach later tests.
            date.ReleaseCurrent();
            Messenger.Cleanup();
        }
    }

    [Fact]
    public void Every_shipped_machine_file_passes_the_checks()
    {
        foreach (MachineDefinition d in MachineCatalog.LoadFolder(MachineCatalog.DefaultFolder).All)
        {
            // The refusal is put in the message, so a failure names the shipped machine and the
            // field to correct.
            Assert.True(d.Refusal == null, d.Name + ": " + d.Refusal);
        }
    }

    /// <summary>
    /// Three things are required together: Level02 is still listed and refused for the expected
    /// reason, both neighbours are present under their own names without a refusal, and Level02
    /// holds no borrowed rules. The name argument only labels failures, telling apart the cases of
    /// a theory.
    /// </summary>
    private static void AssertRefusedAlone(MachineCatalog catalog, string refusal, string name)
    {
        Assert.True(catalog.TryGet("Level02", out MachineDefinition refused), name + ": Level02 is gone from the catalogue");
        // The match is on a fragment, so a refusal may say more than the case lists, but the case
        // and spelling must agree exactly.
        Assert.True(refused.Refusal != null && refused.Refusal.Contains(refusal, StringComparison.Ordinal), name + ": " + refused.Refusal);
        foreach (string other in (ReadOnlySpan<string>)["Level01", "Level03"])
        {
            Assert.True(catalog.TryGet(other, out MachineDefinition good) && good.Refusal == null, name + ": " + other + " was hurt");
            Assert.Equal(other, good.Name);
        }

        // Whatever stands under Level02's name is Level02's own file or nothing: never Level01's rules.
        Assert.True(refused.Kinds.Count == 0 || refused.SourceName == "Level02.json", name);
    }

    /// <summary>
    /// Finds the first kind not flagged as special. The node returned still belongs to the
    /// document, so a change made to it is written out with the file. In Level02 it is the kind at
    /// index 1, named One, which the expected refusals rely on.
    /// </summary>
    private static JsonObject FirstNormal(JsonObject d)
    {
        foreach (JsonNode? kind in d["kinds"]!.AsArray())
        {
            // A kind without the flag yields null, which differs from true, so it counts as normal
            // just like one flagged false.
            if (kind!["isSepcial"]?.GetValue<bool>() != true)
            {
                return kind.AsObject();
            }
        }

        throw new InvalidOperationException("no normal kind");
    }
}
