/*
 * Builds the overlay on a bare forms canvas, without a playing machine, for tests that feed it
 * messages by hand. Overlay hooks are pointed at a round result, a state list and a scene number
 * that the test controls. A test sets up Round first, then broadcasts through State or PlayerData,
 * and reads the overlay's objects or States.
 */
using System.Numerics;
using Reelhaven.Platform;

using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Overlay;

/// <summary>The overlay copied from its template, wired to stand-in heads-up buttons and a round result.</summary>
internal sealed class OverlayFixture : IDisposable
{
    public OverlayFixture()
    {
        var machine = new SlotMachine(MachineCatalog.Default.All.First(), new LedgerPlayer(), new InMemoryPreferences());
        Round = new ARoundResult(machine);
        // The hooks and templates must be in place before AddTo copies the overlay, and the
        // closing Frames call lets it start.
        StandInOverlayRound stand = StandInOverlayRound.On(GameHost.Current);
        stand.Round = () => Round;
        // Requested states are recorded and not carried out, so the overlay's request can be
        // checked alone.
        stand.SetState = s => States.Add(s);
        stand.Scene = () => SceneIndex;
        FormTemplates.RegisterAll(F.Host.Resources);

        Menu = F.Button("MenuButton", new Vector2(800f, 480f), F.Canvas.Transform);
        Buy = F.Button("BuyButton", new Vector2(500f, 480f), F.Canvas.Transform);
        Piggy = F.Button("PiggyButton", new Vector2(-800f, -480f), F.Canvas.Transform);
        WinLabel = UiKit.Label(F.Canvas.Transform, "Win", new Vector2(0f, -480f), new Vector2(300f, 60f), "0", 40f, shadow: false);
        Overlay = OverlayTemplate.AddTo(F.Canvas.Transform, Menu, Buy, Piggy.GameObject, WinLabel)!;
        F.Frames();
    }

    public FormsFixture F { get; } = new();

    public ARoundResult Round { get; }

    public List<LevelState.StateType> States { get; } = [];

    public int SceneIndex { get; set; } = 3;

    public UIFactroy Overlay { get; }

    public Button Menu { get; }

    public Button Buy { get; }

    public Button Piggy { get; }

    public Text WinLabel { get; }

    /// <summary>
    /// Sends just the message; it changes no state holder.
    /// </summary>
    public static void State(LevelState.StateType state) => Messenger.Broadcast(LevelState.MessageName(state));

    public static void PlayerData(GameDate.GameDateEnum name, int value)
    {
        var arge = new GameDateArge { messageString = name.ToString(), argeInt = value };
        Messenger.Broadcast(name.ToString(), arge);
    }

    /// <summary>
    /// Inactive children are included, so the text can be read while the counter is hidden.
    /// </summary>
    public string FreeSpinTipText => Overlay.freeSpinTip!.GetComponentInChildren<Text>(includeInactive: true)!.Value;

    public void Dispose() => F.Dispose();
}
