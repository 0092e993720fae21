using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>HISTORY in the in-machine menu: closes the menu and opens the recall of this machine's last rounds.</summary>
public sealed class UIHistoryButton : Behaviour
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(Open);

    private void Open()
    {
        UIOption.instance?.CloseOption();
        Engine.LevelComCTL? round = Engine.LevelComCTL.instance;
        GameDate? date = GameContext.For(GameObject.Host).Date;
        if (round == null || date == null)
        {
            Log.Info("history asked outside a machine: nothing to recall");
            return;
        }

        UIRoundRecall.Open(date.Preferences, round.sceneIndex.ToString(), round.machine, round.reels as Engine.Cards);
    }
}
