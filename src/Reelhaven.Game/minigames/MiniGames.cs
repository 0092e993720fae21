using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The machine scene's holder of the mini-game boards.</summary>
public sealed class MiniGames : Behaviour
{
    private static readonly HostSlot<MiniGames?> InstanceSlot = new();
    public static MiniGames? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>Set by the double-up card game when it starts; nothing reads it.</summary>
    public MiniGameName curMiniGame;

    public List<MiniGameTag> miniGames = [];

    /// <summary>The boards' common backdrop, hidden at start.</summary>
    public GameObject? miniGameForm;

    /// <summary>Not used: every board closes itself through the result form.</summary>
    public Button? closeFormButton;

    public enum MiniGameName
    {
        none = 0,
        LuckyCards = 1,
        FruitMachine = 2,
        XCoinsGame = 3,
    }

    protected override void Awake()
    {
        instance = this;
        miniGames.Clear();
        miniGames.AddRange(GameObject.GetComponentsInChildren<MiniGameTag>(includeInactive: true));
        miniGameForm?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Shows every tagged object of that game.</summary>
    public void SetMiniGame(MiniGameName miniGameName)
    {
        for (int i = 0; i < miniGames.Count; i++)
        {
            if (miniGames[i].IsAlive && miniGames[i].miniGameTagName == miniGameName)
            {
                miniGames[i].GameObject.SetActive(true);
            }
        }
    }

    public void InitMiniGameButton()
    {
    }
}
