using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A button whose role (back to the lobby, pay table, piggy bank, inbox, daily bonus) is chosen in the scene.</summary>
public sealed class UIChild : Behaviour
{
    public enum UIType
    {
        ReturnLobby = 0,
        PayTable = 1,
        Sound = 2,
        Music = 3,
        PiggyBank = 4,
        MessBox = 5,
        DailyBonus = 6,
    }

    public UIType myUIType = UIType.ReturnLobby;

    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button)
        {
            return;
        }

        Action? click = myUIType switch
        {
            UIType.ReturnLobby => ReturnLobby,
            UIType.PayTable => PayTable,
            UIType.PiggyBank => () => GameContext.For(GameObject.Host).Economy.PiggyBank.Open(),
            UIType.MessBox => () => global::Reelhaven.Ui.MessBox.instance?.ShowMessBox(),
            UIType.DailyBonus => () => TimedRewards.Of(GameContext.For(GameObject.Host)).Forms.Chests.UI_ShowBonus(),
            _ => null,
        };
        if (click is not null)
        {
            button.OnClick.AddListener(click);
        }
    }

    // The game's options form and pay table: the scene's own unless the game put others in place.
    private void CloseOption() => GameContext.Of(this).MenuForms.CloseOption();

    private void ReturnLobby()
    {
        CloseOption();
        SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
        GameContext.For(GameObject.Host).Economy.Sharing.HideShareButton();
    }

    private void PayTable()
    {
        CloseOption();
        GameContext.Of(this).MenuForms.ShowPayTable();
    }
}
