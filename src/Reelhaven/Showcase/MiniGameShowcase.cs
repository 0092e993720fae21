using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

/// <summary>
/// A developer scene for looking at the bonus boards without playing a machine to them: a player
/// with a bet, the bonus set, and the board brought to a chosen moment. Scene names for the
/// program's scene option: "minigames-choose" (the choice open), "minigames-fruit" (the fruit
/// machine with its points placed and the light running), "minigames-result" (a win to collect).
/// </summary>
public static class MiniGameShowcase
{
    public const string ChooseScene = "minigames-choose";
    public const string FruitScene = "minigames-fruit";
    public const string ResultScene = "minigames-result";

    public static readonly IReadOnlyList<string> Names = [ChooseScene, FruitScene, ResultScene];

    public static bool Exists(string name) => Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Fills <paramref name="host"/> (interface installed, current) with the bonus set at the moment
    /// <paramref name="name"/> asks for. Any bus messages the boards send are answered here.
    /// </summary>
    public static void Build(GameHost host, string name)
    {
        Messenger.Cleanup();
        foreach (string message in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(message, static _ => { });
        }

        Messenger.AddListener(MiniGameLinks.BonusGameEndMessage, static () => Log.Info("Bonus game over"));
        if (GameDate.gameDate is null)
        {
            GameDate date = GameDate.CreateDetached(new InMemoryPreferences(), newGame: true);
            date.CurBet = GameDate.betList[Math.Min(4, GameDate.betList.Count - 1)];
        }

        // A machine's backdrop under the set, so the dimmer has something to dim.
        var backdrop = new GameObject("ShowcaseMachine");
        backdrop.AddComponent<Canvas>().SortingOrder = 0;
        var picture = new GameObject("ShowcaseBackdrop", backdrop.Transform);
        Image image = picture.AddComponent<Image>();
        image.RectTransform.Size = new System.Numerics.Vector2(1920, 1080);
        image.Sprite = new Reelhaven.Art.ArtLibrary(null).TryGetSprite("Backgrounds/Level01");

        MiniGameTemplates.RegisterAll(host.Resources);
        host.Resources.Instantiate(MiniGameTemplates.SetPath);
        host.RunFrames(2);

        switch (name.ToLowerInvariant())
        {
            case ChooseScene:
                MiniGameChooseForm.instance?.ShowMiniGameChooseForm();
                break;
            case FruitScene:
                StartFruitRun();
                break;
            case ResultScene:
                MiniGameOverForm.instance?.ShowMiniGameOverForm(null, 187_500);
                break;
            default:
                Log.Error($"No bonus showcase named '{name}'.");
                break;
        }
    }

    private static void StartFruitRun()
    {
        FruitMachineGame? game = FruitMachineGame.instance;
        if (game is null)
        {
            return;
        }

        game.StartPlay();
        int[] spread = [0, 0, 2, 4, 4, 5, 7, 7];
        for (int i = 0; i < spread.Length && i < game.fruitBetBtns.Count; i++)
        {
            game.fruitBetBtns[spread[i]].AddCurFruitBet();
        }

        game.StartGameRound();
    }
}
