using Reelhaven.Platform;

namespace Reelhaven;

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

    public static MessBox? instance;

    public UITopMask? mask;
    public GameObject? aMessage;
    public Transform? messBoxTrans;
    public Button? close;
    public List<AMessage> allMessage = [];
    public Button? testButton;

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
            mess.messTime = GameClock.Now;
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
        if (shownBeforeStart)
        {
            // Opened in the very frame it was made: stay open.
            return;
        }

        mask?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
