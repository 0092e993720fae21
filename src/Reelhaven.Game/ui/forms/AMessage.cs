using System.Text.Json.Serialization;
using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>One message in the inbox; it joins the list when it starts and leaves it when closed.</summary>
[Serializable]
public sealed partial class AMessage : Behaviour
{
    public enum MessType
    {
        def = 0,
        DailyBonus = 1,
        AchiBonus = 2,
        BuyCredits = 3,
    }

    public string bonusName = string.Empty;
    public DateTime messTime;
    public MessType myMessType = MessType.def;
    public Button? close;
    public Image? sender;
    public Text? tips;
    public Image? messType;
    public Button? colButton;
    public Text? buttonText;
    public int credits;

    /// <summary>The stored inbox message this row shows; 0 for a row of its own (the developer's blank ones).</summary>
    public long inboxId;

    public void SetAMess(Sprite? senderSpi, string tipsStr, Sprite? messTypeSpi, string buttonTextStr, MessType type)
    {
        if (sender is not null)
        {
            sender.Sprite = senderSpi;
        }

        if (tips is not null)
        {
            tips.Value = tipsStr;
        }

        if (messType is not null)
        {
            messType.Sprite = messTypeSpi;
        }

        if (buttonText is not null)
        {
            buttonText.Value = buttonTextStr;
        }

        myMessType = type;
    }

    public void CloseThisMess()
    {
        MessBox.instance?.allMessage.Remove(this);
        GameObject.Destroy(GameObject);
        if (inboxId != 0)
        {
            GameContext.For(GameObject.Host).Economy.Inbox.Close(inboxId);
        }
    }

    // How a stored message is written, made when the game is built.
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class MessageJson : JsonSerializerContext;

    /// <summary>What a stored message keeps: its name only.</summary>
    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, string> { ["messName"] = GameObject.Name }, MessageJson.Default.DictionaryStringString);

    protected override void Start()
    {
        if (MessBox.instance is { } box && !box.allMessage.Contains(this))
        {
            box.allMessage.Add(this);
        }

        close = Transform.Find("close")?.GameObject.GetComponent<Button>();
        close?.OnClick.AddListener(CloseThisMess);

        // The credits a message tells of were paid when it was posted: its button only clears it away.
        colButton?.OnClick.AddListener(CloseThisMess);
    }
}
