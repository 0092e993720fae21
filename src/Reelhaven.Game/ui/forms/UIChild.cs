// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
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

    // The scene's own options form and pay table answer first; the links serve scenes without them.
    private static void CloseOption()
    {
        if (UIOption.instance is { } option)
        {
            option.CloseOption();
        }
        else
        {
            GameContext.Current.Forms.CloseOption?.Invoke();
        }
    }

    private void ReturnLobby()
    {
        CloseOption();
        SceneChange.Request(GameEnums.SceneIndex.lobby, background: false);
        GameContext.For(GameObject.Host).Economy.Sharing.HideShareButton();
    }

    private static void PayTable()
    {
        CloseOption();
        if (UIPayTable.instance is { } table)
        {
            table.ShowPayTable();
        }
        else
        {
            GameContext.Current.Forms.ShowPayTable?.Invoke();
        }
    }
}
