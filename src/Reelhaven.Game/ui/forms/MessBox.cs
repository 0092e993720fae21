using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The message inbox form: a dimmed panel listing <see cref="AMessage"/> entries.</summary>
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

    public void ShowMessBox()
    {
        shownBeforeStart = true;
        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(MaskOpacity);
        }

        GameObject.SetActive(true);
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

    protected override void Awake()
    {
        instance = this;
        allMessage = [];
    }

    protected override void Start()
    {
        close?.OnClick.AddListener(CloseMessBox);
        testButton?.OnClick.AddListener(() => AddAmess());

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
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
