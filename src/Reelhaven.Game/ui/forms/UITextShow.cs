/*
 * Subscribes a label to the message named after its chosen player-data number when it starts,
 * rolls the text up on each change and unsubscribes when destroyed.
 */
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A label that follows one player-data number, rolling up to each new value.</summary>
public sealed class UITextShow : Behaviour
{
    public Text? myText;
    public GameDate.GameDateEnum textDateType = GameDate.GameDateEnum.CurWinCredits;
    public int oldDate;

    private Callback<GameDateArge>? handler;
    private string messageName = string.Empty;

    protected override void Start()
    {
        myText = GetComponent<Text>();
        messageName = textDateType.ToString();
        handler = OnDateChanged;
        Messenger.AddListener(messageName, handler);
    }

    protected override void OnDestroy() => BusLinks.RemoveQuietly(messageName, handler);

    private void OnDateChanged(GameDateArge arge)
    {
        if (arge.argeInt != 0)
        {
            RollUps.Count(this, myText, oldDate, arge.argeInt, 20);
        }
        else if (myText is not null)
        {
            myText.Value = "0";
        }

        // Stored after a zero too, so each roll-up starts from the last number received: 0
        // followed by 500 counts from 0 to 500.
        oldDate = arge.argeInt;
    }
}
