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

    public DamagedMachineFileTests()
    {
        Directory.CreateDirectory(folder);
        foreach (string name in (ReadOnlySpan<string>)["Level01", "Level02", "Level03"])
        {
            File.Copy(Path.Combine(MachineCatalog.DefaultFolder, name + ".json"), Path.Combine(folder, name + ".json"));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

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
        { "an unknown kind", d => FirstNormal(d)["kind"] = "Banana", "Level02.json: the file cannot be read as a machine" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_machine_file_refuses_its_machine_alone(string name, Action<JsonObject> damage, string refusal)
    {
        string path = Path.Combine(folder, "Level02.json");
        JsonObject d = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        damage(d);
        File.WriteAllText(path, d.ToJsonString());

        MachineCatalog catalog = MachineCatalog.LoadFolder(folder);

        AssertRefusedAlone(catalog, refusal, name);
    }

    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "{ \"name\": \"Level02\", \"reels\": 5, ", "Level02.json: the file cannot be read as a machine" },
        { string.Empty, "Level02.json: the file cannot be read as a machine" },
        { "null", "Level02.json: the file cannot be read as a machine" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_machine_file_keeps_its_machine_refused(string text, string refusal)
    {
        File.WriteAllText(Path.Combine(folder, "Level02.json"), text);

        AssertRefusedAlone(MachineCatalog.LoadFolder(folder), refusal, text);
    }

    [Fact]
    public void A_missing_machine_file_refuses_its_machine_instead_of_lending_it_another_machines_rules()
    {
        File.Delete(Path.Combine(folder, "Level02.json"));
        MachineCatalog catalog = MachineCatalog.LoadFolder(folder);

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
        Messenger.Cleanup();
        var host = new GameHost(new InMemoryPreferences()).Entered();
        UiSystem.Install(host);
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        try
        {
            MachineDefinition refused = Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level02, catalog);
            host.Scenes.Register(4, "Level02", scene => Scenes.MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level02, refused));
            host.Scenes.LoadScene(4);
            host.RunFrames(2, 0.05f);

            Assert.Null(GameObject.Find("LevelCTL"));
            Assert.Contains("Level02.json", GameObject.Find("RefusedReason")!.GetComponent<Text>()!.Value);
            Assert.Equal(100000, date.TotalCredits);

            MachineDefinition good = Scenes.MachineSceneData.DefinitionFor(GameEnums.SceneIndex.Level01, catalog);
            host.Scenes.Register(3, "Level01", scene => Scenes.MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level01, good));
            host.Scenes.LoadScene(3);
            host.RunFrames(2, 0.05f);
            Assert.NotNull(GameObject.Find("LevelCTL"));
        }
        finally
        {
            date.ReleaseCurrent();
            Messenger.Cleanup();
        }
    }

    [Fact]
    public void Every_shipped_machine_file_passes_the_checks()
    {
        foreach (MachineDefinition d in MachineCatalog.LoadFolder(MachineCatalog.DefaultFolder).All)
        {
            Assert.True(d.Refusal == null, d.Name + ": " + d.Refusal);
        }
    }

    private static void AssertRefusedAlone(MachineCatalog catalog, string refusal, string name)
    {
        Assert.True(catalog.TryGet("Level02", out MachineDefinition refused), name + ": Level02 is gone from the catalogue");
        Assert.True(refused.Refusal != null && refused.Refusal.Contains(refusal, StringComparison.Ordinal), name + ": " + refused.Refusal);
        foreach (string other in (ReadOnlySpan<string>)["Level01", "Level03"])
        {
            Assert.True(catalog.TryGet(other, out MachineDefinition good) && good.Refusal == null, name + ": " + other + " was hurt");
            Assert.Equal(other, good.Name);
        }

        // Whatever stands under Level02's name is Level02's own file or nothing: never Level01's rules.
        Assert.True(refused.Kinds.Count == 0 || refused.SourceName == "Level02.json", name);
    }

    private static JsonObject FirstNormal(JsonObject d)
    {
        foreach (JsonNode? kind in d["kinds"]!.AsArray())
        {
            if (kind!["isSepcial"]?.GetValue<bool>() != true)
            {
                return kind.AsObject();
            }
        }

        throw new InvalidOperationException("no normal kind");
    }
}
