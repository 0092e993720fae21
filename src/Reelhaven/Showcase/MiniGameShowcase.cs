using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

/// <summary>
/// A developer scene for looking at the bonus boards without playing a machine to them: a player
/// with a bet, the bonus set, and the board brought to a chosen moment. Scene names for the
/// program's scene option: "minigames-choose" (the choice open), "minigames-fruit" (the fruit
/// machine with its points placed and the light running), "minigames-result" (a win to collect),
/// and "minigames-play-" + a game ("chests", "coins", "cups", "flip", "ships", "fruit"): that game
/// opened from the choice and played through by the unattended player, to its result.
/// </summary>
public static class MiniGameShowcase
{
    public const string ChooseScene = "minigames-choose";
    public const string FruitScene = "minigames-fruit";
    public const string ResultScene = "minigames-result";

    public const string PlayPrefix = "minigames-play-";

    private static readonly Dictionary<string, Type> Played = new(StringComparer.OrdinalIgnoreCase)
    {
        ["chests"] = typeof(QuickBonus_BaoXiang),
        ["coins"] = typeof(XCoinsGame),
        ["cups"] = typeof(CapGameManager),
        ["flip"] = typeof(FlipCoinControl),
        ["ships"] = typeof(BonusGame01),
        ["fruit"] = typeof(FruitMachineGame),
    };

    public static readonly IReadOnlyList<string> Names = [ChooseScene, FruitScene, ResultScene, .. Played.Keys.Select(k => PlayPrefix + k)];

    /// <summary>The games a robot can play through, by their short names ("cups", "coins", …).</summary>
    public static IEnumerable<string> Games => Played.Keys;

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
        GameObject set = host.Resources.Instantiate(MiniGameTemplates.SetPath)!;
        host.RunFrames(2);

        if (name.StartsWith(PlayPrefix, StringComparison.OrdinalIgnoreCase) && Played.TryGetValue(name[PlayPrefix.Length..], out Type? kind))
        {
            PlayThrough(set, kind);
            return;
        }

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

    /// <summary>
    /// Opens the choice under <paramref name="set"/> offering only <paramref name="game"/> (a short
    /// name of <see cref="Games"/>), and lets a robot play it through; false for an unknown game.
    /// </summary>
    public static bool PlayThrough(GameObject set, string game)
    {
        if (!Played.TryGetValue(game, out Type? kind))
        {
            return false;
        }

        PlayThrough(set, kind);
        return true;
    }

    // The choice offers only this game and a robot plays it as the unattended player would.
    private static void PlayThrough(GameObject set, Type kind)
    {
        MiniGameChooseForm chooser = set.GetComponentInChildren<MiniGameChooseForm>(includeInactive: true)!;
        Behaviour game = set.GetComponentsInChildren<Behaviour>(includeInactive: true).First(b => b.GetType() == kind);
        chooser.quickBonusList = [game.GameObject];
        chooser.clsBonusList = [game.GameObject];
        chooser.ShowMiniGameChooseForm();
        set.AddComponent<ShowcaseRobot>();
    }

    private sealed class ShowcaseRobot : Behaviour
    {
        // A short look before each tap, as a player would take, so every moment can be seen.
        private const float Pause = 0.45f;
        private float wait = 0.8f;

        protected override void Update()
        {
            // The result stays on screen to be looked at: collect is left to the viewer.
            wait -= GameTime.DeltaTime;
            if (wait <= 0f && MiniGameOverForm.instance is not { IsRobotOpen: true } && MiniGameRobot.NextPress() is { } press)
            {
                EventSystem.For(GameObject.Host).Click(press);
                wait = Pause;
            }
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
