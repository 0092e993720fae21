using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The message inbox form: a dimmed panel listing one <see cref="AMessage"/> row for each message
/// of the game's inbox (purchases, daily collects, achievement rewards), kept in step with it
/// while the form is open.
/// </summary>
public sealed class MessBox : Behaviour
{
    public enum MessType
    {
        def = 0,
        BuyCredits = 1,
        DailyCollectCredits = 2,
        AchiCredits = 3,
    }

    public const float MaskOpacity = 0.6f;

    private static readonly HostSlot<MessBox?> InstanceSlot = new();

    public static MessBox? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The live inbox form of <paramref name="host"/>, if one was made.</summary>
    public static MessBox? Of(GameHost host) => InstanceSlot.In(host) is { IsAlive: true } box ? box : null;

    public UITopMask? mask;
    public GameObject? aMessage;
    public Transform? messBoxTrans;
    public Button? close;
    public List<AMessage> allMessage = [];
    public Button? testButton;

    /// <summary>Distance between two messages of the list, top to bottom.</summary>
    public float messSpacing = 130f;

    /// <summary>Shown while the inbox is empty.</summary>
    public GameObject? emptyTip;

    private bool shownBeforeStart;
    private IInbox? watched;

    public void ShowMessBox()
    {
        shownBeforeStart = true;
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(MaskOpacity);
        }

        GameObject.SetActive(true);
        ShowInbox();
    }

    public void CloseMessBox()
    {
        mask?.CloseMask();
        GameObject.SetActive(false);
    }

    /// <summary>Adds one blank message to the list.</summary>
    public AMessage? AddAmess()
    {
        if (aMessage is null || messBoxTrans is null)
        {
            return null;
        }

        GameObject copy = GameObject.Instantiate(aMessage, messBoxTrans);
        copy.SetActive(true);
        AMessage? mess = copy.GetComponent<AMessage>();
        if (mess is not null)
        {
            mess.messTime = GameObject.Host.Calendar.Now;
        }

        return mess;
    }

    // The developer's button: a stored test message when the game keeps an inbox, else a blank row.
    private void AddTestMessage()
    {
        IInbox inbox = GameContext.For(GameObject.Host).Economy.Inbox;
        if (inbox is NoInbox)
        {
            AddAmess();
            return;
        }

        int n = inbox.Messages.Count + 1;
        MessType kind = (MessType)(n % 4);
        inbox.Post(kind, "A message for testing (" + kind + ")", kind == MessType.def ? 0 : n * 1000L);
    }

    /// <summary>Makes the rows match the inbox: rows of closed messages go, new messages get a row.</summary>
    public void ShowInbox()
    {
        IInbox inbox = GameContext.For(GameObject.Host).Economy.Inbox;
        if (!ReferenceEquals(watched, inbox))
        {
            if (watched is not null)
            {
                watched.Changed -= ShowInbox;
            }

            watched = inbox;
            inbox.Changed += ShowInbox;
        }

        IReadOnlyList<InboxMessage> messages = inbox.Messages;
        var shown = new HashSet<long>();
        for (int i = allMessage.Count - 1; i >= 0; i--)
        {
            AMessage row = allMessage[i];
            if (row.inboxId == 0)
            {
                continue;
            }

            if (!row.IsAlive || !Contains(messages, row.inboxId))
            {
                allMessage.RemoveAt(i);
                if (row.IsAlive)
                {
                    GameObject.Destroy(row.GameObject);
                }
            }
            else
            {
                shown.Add(row.inboxId);
            }
        }

        for (int i = 0; i < messages.Count; i++)
        {
            if (!shown.Contains(messages[i].Id) && AddAmess() is { } row)
            {
                InboxMessage m = messages[i];
                row.inboxId = m.Id;
                row.messTime = m.Time;
                row.credits = (int)Math.Min(int.MaxValue, m.Credits);
                row.bonusName = m.Kind.ToString();
                string text = m.Credits > 0 ? m.Text + "\n" + m.Credits.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " credits" : m.Text;
                row.SetAMess(row.sender?.Sprite, text, row.messType?.Sprite, "OK", KindOf(m.Kind));

                // Rows join the list as they start; this one is placed at once so the list is in step now.
                allMessage.Add(row);
            }
        }
    }

    protected override void Awake()
    {
        instance = this;
        allMessage = [];
    }

    protected override void Start()
    {
        close?.OnClick.AddListener(CloseMessBox);
        testButton?.OnClick.AddListener(AddTestMessage);

        // Nothing sends real messages yet: the button that makes blank ones is for developers.
        testButton?.GameObject.SetActive(DevMode.Enabled);
        if (shownBeforeStart)
        {
            // Opened in the very frame it was made: stay open.
            return;
        }

        mask?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < allMessage.Count; i++)
        {
            if (allMessage[i].IsAlive)
            {
                allMessage[i].Transform.LocalPosition = new System.Numerics.Vector3(0f, -i * messSpacing, 0f);
            }
        }

        emptyTip?.SetActive(allMessage.Count == 0);
    }

    protected override void OnDestroy()
    {
        if (watched is not null)
        {
            watched.Changed -= ShowInbox;
        }

        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static AMessage.MessType KindOf(MessType kind) => kind switch
    {
        MessType.BuyCredits => AMessage.MessType.BuyCredits,
        MessType.DailyCollectCredits => AMessage.MessType.DailyBonus,
        MessType.AchiCredits => AMessage.MessType.AchiBonus,
        _ => AMessage.MessType.def,
    };

    private static bool Contains(IReadOnlyList<InboxMessage> messages, long id)
    {
        for (int i = 0; i < messages.Count; i++)
        {
            if (messages[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }
}
