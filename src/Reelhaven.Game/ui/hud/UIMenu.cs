using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The options button: opens the options form, or closes it when it is open.</summary>
public sealed class UIMenu : Behaviour
{
    /// <summary>Opens the options form for the scene kind (the options form sets it).</summary>
    private static readonly HostSlot<Action<MenuScene>?> OpenOptionSlot = new();
    public static Action<MenuScene>? openOption { get => OpenOptionSlot.Value; set => OpenOptionSlot.Value = value; }

    /// <summary>Closes the options form (the options form sets it).</summary>
    private static readonly HostSlot<Action?> CloseOptionSlot = new();
    public static Action? closeOption { get => CloseOptionSlot.Value; set => CloseOptionSlot.Value = value; }

    public MenuScene myMenuScene = MenuScene.inGame;
    public Button? menuButton;

    public enum MenuScene
    {
        inGame = 0,
        lobby = 1,
    }

    protected override void Awake()
    {
        menuButton = GetComponent<Button>();
        menuButton?.OnClick.AddListener(ToggleOption);
    }

    public void ToggleOption()
    {
        // The scene's own options form first; the links serve a scene that brings another.
        if (UIOption.instance is { } option)
        {
            if (option.GameObject.ActiveSelf)
            {
                option.CloseOption();
            }
            else if (myMenuScene == MenuScene.lobby)
            {
                option.OpenOptionInLobby();
            }
            else
            {
                option.OpenOptionInGame();
            }

            return;
        }

        if (GameState.instance is { IsAlive: true, IsUIOptionShow: true })
        {
            closeOption?.Invoke();
            return;
        }

        if (openOption != null)
        {
            openOption(myMenuScene);
        }
        else
        {
            Log.Info("the options form is not in this build");
        }
    }
}
