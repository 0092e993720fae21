/*
 * Checks how the controller names and settings of a machine definition are bound to rules and
 * components, or refused with a message that names the file and the field. Bind gives a
 * BoundControllers that either carries a Refusal or creates the rules, which then go to
 * AddComponents together with the scene's objects. The storm registry of FixtureControllers gives
 * known fields and ranges to bind against, while the last tests run the game's own registry and
 * catalogue.
 */
using System.Text.Json;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Machines;

public sealed class MachineControllersTests
{
    /// <summary>
    /// Starts from a valid Level05 definition and swaps in the controllers and settings under test.
    /// Source is set because refusal messages begin with it, and the settings stay raw JsonElements
    /// so that Bind is the one to judge their types.
    /// </summary>
    private static MachineDefinition Machine(string[] controllers, string settings = "{}")
    {
        MachineDefinition d = TestMachines.Make("Level05");
        d.Source = "Level05.json";
        d.Controllers = [.. controllers];
        d.Settings = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(settings)!;
        return d;
    }

    /// <summary>
    /// The index in a message counts from zero, so controllers[1] is the second name. In the last
    /// row freeSeries is a good setting of the rule and shakeSeconds a bad one of the presenter, so
    /// fields of both are checked.
    /// </summary>
    [Theory]
    [InlineData(new[] { "StormCTL", "Level99CTL" }, "{}", "Level05.json: controllers[1]: unknown controller 'Level99CTL'")]
    [InlineData(new[] { "StormCTL", "StormCTL" }, "{}", "Level05.json: controllers[1]: controller 'StormCTL' is named twice")]
    [InlineData(new[] { "StormCTL" }, """{"wildProbtyy": 0.2}""", "Level05.json: settings.wildProbtyy: no controller of this machine has a setting of that name")]
    [InlineData(new[] { "StormCTL" }, """{"wildProbty": "often"}""", "Level05.json: settings.wildProbty: must be a number, got \"often\"")]
    [InlineData(new[] { "StormCTL" }, """{"wildProbty": 1.5}""", "Level05.json: settings.wildProbty: 1.5 is out of range 0 to 1")]
    [InlineData(new[] { "StormCTL" }, """{"repeats": 2.5}""", "Level05.json: settings.repeats: must be a whole number, got 2.5")]
    [InlineData(new[] { "StormCTL" }, """{"inFreeSpinsOnly": 1}""", "Level05.json: settings.inFreeSpinsOnly: must be true or false, got 1")]
    [InlineData(new[] { "StormCTL" }, """{"mode": "Gale"}""", "Level05.json: settings.mode: must be one of Calm, Wild, got \"Gale\"")]
    [InlineData(new[] { "StormCTL" }, """{"freeSeries": 3, "shakeSeconds": "long"}""", "Level05.json: settings.shakeSeconds: must be a number, got \"long\"")]
    public void A_file_naming_what_the_game_does_not_know_is_refused_with_the_file_and_the_field(string[] controllers, string settings, string message)
    {
        BoundControllers bound = FixtureControllers.WithStorm().Bind(Machine(controllers, settings));

        Assert.Equal(message, bound.Refusal);
        // Bind only reports the refusal, while building a machine from the same definition throws
        // it. Both must give the same text.
        MachineRefusedException e = Assert.Throws<MachineRefusedException>(
            () => new SlotMachine(Machine(controllers, settings), new LedgerPlayer(), new ScratchPreferences(), FixtureControllers.WithStorm()));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Settings_bind_by_field_name_to_the_rule_and_the_component_and_the_parts_land_on_the_controller_and_cells()
    {
        // The first four settings are fields of StormRule, but shakeSeconds is a field of
        // StormCTL; the whole number 2 must arrive there as the float 2.
        MachineDefinition d = Machine(["StormCTL"], """{"wildProbty": 0.75, "repeats": 4, "inFreeSpinsOnly": true, "mode": "Wild", "shakeSeconds": 2}""");
        BoundControllers bound = FixtureControllers.WithStorm().Bind(d);
        Assert.Null(bound.Refusal);

        RoundRule[] rules = bound.CreateRules();
        var storm = Assert.IsType<StormRule>(Assert.Single(rules));
        Assert.Equal(("StormCTL", 0.75f, 4, true, StormMode.Wild), (storm.Controller, storm.wildProbty, storm.repeats, storm.inFreeSpinsOnly, storm.mode));
        // A second call makes a new rule, so state such as freeSeries is not shared between the
        // two.
        Assert.NotSame(storm, bound.CreateRules()[0]);

        _ = new GameHost().Entered();
        var controller = new GameObject("LevelCTL");
        GameObject[] cells = [new GameObject("Card1"), new GameObject("Card2")];
        // The presenter must receive the very rule instance passed in here, not another one made
        // from the same settings.
        bound.AddComponents(controller, rules, cells);

        StormCTL shown = controller.GetComponent<StormCTL>()!;
        Assert.Equal(2f, shown.shakeSeconds);
        Assert.Same(storm, shown.Rule);
        Assert.All(cells, c => Assert.NotNull(c.GetComponent<StormCard>()));
    }

    [Fact]
    public void A_controller_the_catalogue_names_but_that_is_not_built_is_skipped_and_its_settings_wait()
    {
        // The registry is empty, yet Level19CTL is skipped and not refused as unknown. Its setting
        // cannot be matched to a field either, and that must not cause a refusal.
        BoundControllers bound = new MachineControllers().Bind(Machine(["Level19CTL"], """{"wildProbty": 0.25}"""));

        Assert.Null(bound.Refusal);
        Assert.Equal(["Level19CTL"], bound.Skipped);
        Assert.Empty(bound.CreateRules());
    }

    [Fact]
    public void A_refused_machine_stays_in_the_catalogue_and_its_scene_says_why_instead_of_playing()
    {
        // The swap works on the serialized text, so it needs the empty array written exactly like
        // this; otherwise nothing is replaced and the refusal check below fails. Level7CTL passes,
        // so the message points at index 1.
        string json = JsonSerializer.Serialize(TestMachines.Make("Level07")).Replace("\"controllers\":[]", "\"controllers\":[\"Level7CTL\",\"Lever7CTL\"]", StringComparison.Ordinal);
        MachineDefinition? d = MachineCatalog.Parse(json, "Level07.json");

        Assert.NotNull(d);
        Assert.Equal("Level07.json: controllers[1]: unknown controller 'Lever7CTL'", d.Refusal);

        Messenger.Cleanup();
        var host = new GameHost(new InMemoryPreferences()).Entered();
        UiSystem.Install(host);
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        try
        {
            host.Scenes.Register(9, "Level07", scene => Reelhaven.Scenes.MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level07, d));
            host.Scenes.LoadScene(9);
            host.RunFrames(2, 0.05f);

            // The machine's controller object is missing, the reason is on screen, and the new
            // game's credits are untouched.
            Assert.Null(GameObject.Find("LevelCTL"));
            Assert.Equal(d.Refusal, GameObject.Find("RefusedReason")!.GetComponent<Text>()!.Value);
            Assert.Equal(100000, date.TotalCredits);
        }
        finally
        {
            // The current GameDate and the Messenger are static state, so they are cleared even
            // when an assertion fails.
            date.ReleaseCurrent();
            Messenger.Cleanup();
        }
    }

    [Fact]
    public void Every_machine_file_of_the_game_is_accepted()
    {
        // Adding or removing a machine file means changing this count.
        Assert.Equal(22, MachineCatalog.Default.All.Count);
        Assert.All(MachineCatalog.Default.All, d => Assert.Null(d.Refusal));
    }

    [Fact]
    public void A_controller_is_registered_once_and_every_controller_the_machines_name_is_built()
    {
        var registry = new MachineControllers();
        registry.Add("Level18CTL");
        Assert.Throws<InvalidOperationException>(() => registry.Add("Level18CTL"));

        // First the catalogued names are looked up in the game's registry, then each machine is
        // bound. Bind alone does not refuse a catalogued controller that is not built, hence the
        // check on Skipped.
        foreach (string name in MachineControllers.Catalogued)
        {
            Assert.True(MachineControllers.Game.TryGet(name, out _), name + " is not built");
        }

        foreach (string machine in MachineCatalog.Default.Names)
        {
            Assert.True(MachineCatalog.Default.TryGet(machine, out MachineDefinition d));
            BoundControllers bound = MachineControllers.Game.Bind(d);
            Assert.Null(bound.Refusal);
            Assert.Empty(bound.Skipped);
        }
    }
}
