using Reelhaven.MiniGame;
using Reelhaven.Platform;

using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>
/// A headless host with the interface installed, a player with known credits and bet, and the
/// bonus set copied in from its template. Records the round's bonus-end messages and the sounds.
/// </summary>
internal sealed class MiniGameFixture : IDisposable
{
    private static readonly Reelhaven.Art.SoundLibrary Sounds = new();

    public const long StartCredits = 1_000_000;

    public MiniGameFixture(int seed = 1234)
    {
        Host = new GameHost().Entered();
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        Messenger.AddListener(MiniGameLinks.BonusGameEndMessage, () => BonusGameEnds++);
        GameRandom.Seed(seed);
        Seed = seed;
        GameSetup.Install(Host);
        Events = UiSystem.Install(Host);
        Date = GameDate.CreateDetached(new InMemoryPreferences(), newGame: true);
        Date.TotalCredits = StartCredits;
        Date.CurBet = GameDate.betList[1];
        GameContext.For(GameHost.Current).Sound.Override = (name, _) => Effects.Add(name);
        GameContext.For(GameHost.Current).MiniGames.Music = new RecordingBonusMusic(clip => Music.Add(clip.Name));
        // The effects come from the game's synthesiser; the music is left out (slow to make, never checked).
        Host.Resources.RegisterProvider("Effect/", Sounds.Get);
        Host.Resources.RegisterProvider("UI/", Sounds.Get);
        MiniGameTemplates.RegisterAll(Host.Resources);
        Set = Host.Resources.Instantiate(MiniGameTemplates.SetPath)!;
        Host.RunFrames(2);
    }

    public int Seed { get; }

    /// <summary>The machine bet the fruit machine scales its wins by.</summary>
    public int Bet => Date.CurBet;

    public GameHost Host { get; }

    public EventSystem Events { get; }

    public GameDate Date { get; }

    public GameObject Set { get; }

    public int BonusGameEnds { get; private set; }

    public List<string> Effects { get; } = [];

    public List<string> Music { get; } = [];

    public MiniGameChooseForm Chooser => Set.GetComponentInChildren<MiniGameChooseForm>(includeInactive: true)!;

    public FruitMachineGame Fruit => Set.GetComponentInChildren<FruitMachineGame>(includeInactive: true)!;

    public MiniGameOverForm Over => Set.GetComponentInChildren<MiniGameOverForm>(includeInactive: true)!;

    public AllWinFruit Ring => Fruit.allWinFruit!;

    public XCoinsGame Coins => Set.GetComponentInChildren<XCoinsGame>(includeInactive: true)!;

    public CapGameManager Cups => Set.GetComponentInChildren<CapGameManager>(includeInactive: true)!;

    public FlipCoinControl Flip => Set.GetComponentInChildren<FlipCoinControl>(includeInactive: true)!;

    public BonusGame01 Ships => Set.GetComponentInChildren<BonusGame01>(includeInactive: true)!;

    public QuickBonus_BaoXiang Chests => Set.GetComponentInChildren<QuickBonus_BaoXiang>(includeInactive: true)!;

    /// <summary>Both buttons of the choice start only <paramref name="game"/>.</summary>
    public void OnlyGame(Component game)
    {
        Chooser.quickBonusList = [game.GameObject];
        Chooser.clsBonusList = [game.GameObject];
    }

    public void Click(string name) => Assert.True(Host.Click(name), $"'{name}' could not be tapped");

    public FruitBetBtn BetButton(AFruitProb.FruitType type) =>
        Fruit.fruitBetBtns.Single(b => b.fruitType == type);

    /// <summary>Makes the dealt run stop on slot <paramref name="target"/>: the light is put where the run's length brings it there.</summary>
    public void AimNextRunAt(int target)
    {
        Fruit.Rule.MoveLight(target - Fruit.Rule.RunSteps);
        Assert.Equal(target, Fruit.Rule.StopSlot);
    }

    /// <summary>Presses what the robot would press until no board is open; returns the presses made.</summary>
    public List<string> PlayLikeRobot(int maxFrames = 5000) => RobotDriver.Play(Host, maxFrames: maxFrames);

    public void Dispose()
    {
        GameObject.Destroy(Set);
        Host.RunFrames(1);
        GameContext.For(GameHost.Current).Sound.Override = null;
        GameContext.For(GameHost.Current).MiniGames.Music = new SceneBonusGameMusic(GameHost.Current);
        Date.ReleaseCurrent();
        Messenger.Cleanup();
    }
}
