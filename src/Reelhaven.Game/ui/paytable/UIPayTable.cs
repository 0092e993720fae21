using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The in-machine help form: the symbol page (one row per kind with its picture and pays) and
/// the payline page (<see cref="UIPayTableWinline"/>), built afresh from the machine's tables
/// each time it opens, closed with OK.
/// </summary>
public sealed class UIPayTable : Behaviour
{
    private static readonly HostSlot<UIPayTable?> CurrentSlot = new();
    private static UIPayTable? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public UITopMask? payTableMask;

    /// <summary>The scrolling content holding the symbol rows.</summary>
    public RectTransform? payInfos;

    /// <summary>Template of one symbol row (hidden).</summary>
    public GameObject? aInfo;

    public Button? okButton;

    /// <summary>The payline page's content, rebuilt with every opening.</summary>
    public UIPayTableWinline? winline;

    /// <summary>"Return to player 93.6%", from the machine file's measured figure.</summary>
    public Text? returnText;

    /// <summary>Switches between the symbol page and the payline page.</summary>
    public Button? pageButton;

    /// <summary>The page switch's caption: names the page it leads to.</summary>
    public Text? pageCaption;

    public readonly List<UIAPayTableInfo> allInfo = [];
    public readonly List<UIAPayTableInfo> allShowInfo = [];

    /// <summary>The machine shown; the scene's own machine when not set.</summary>
    public SlotMachine? machine;

    // Opened before its first frame (a test, a shortcut): then its start leaves it open.
    private bool opened;

    public static UIPayTable? instance => current.OnCurrentHost();

    protected override void Awake()
    {
        current = this;
    }

    protected override void Start()
    {
        okButton?.OnClick.AddListener(ClosePayTable);
        pageButton?.OnClick.AddListener(SwitchPage);
        if (!opened)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    public void ShowPayTable()
    {
        SlotMachine? shown = machine ?? LevelComCTL.instance?.machine;
        if (shown is null)
        {
            Log.Error("The pay table has no machine to show");
            return;
        }

        if (payTableMask is { } mask)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.5f);
        }

        opened = true;
        GameObject.SetActive(true);
        InitPaytable(shown);
        winline?.SetLineData(shown);
        winline?.ShowSymbolPage();
        if (pageCaption is not null)
        {
            pageCaption.Value = "PAYLINES";
        }
        if (returnText is not null)
        {
            returnText.Value = PayTableTexts.ReturnLine(shown.Definition.ReturnToPlayer);
        }

        if (GameState.instance is { IsAlive: true } state)
        {
            state.IspayTableShow = true;
        }
    }

    public void ClosePayTable()
    {
        GameObject.SetActive(false);
        payTableMask?.CloseMask();
        if (GameState.instance is { IsAlive: true } state)
        {
            state.IspayTableShow = false;
        }
    }

    /// <summary>Shows the other page; the switch then names the page it leads back to.</summary>
    public void SwitchPage()
    {
        if (winline is null)
        {
            return;
        }

        winline.OpenWinlineView();
        if (pageCaption is not null)
        {
            pageCaption.Value = winline.IsLinePageShown ? "SYMBOLS" : "PAYLINES";
        }
    }

    /// <summary>Fills one row per kind of the machine (the blank has none), reusing the rows made before.</summary>
    public void InitPaytable(SlotMachine shown)
    {
        allShowInfo.Clear();
        foreach (UIAPayTableInfo row in allInfo)
        {
            row.GameObject.SetActive(false);
        }

        CardDate cards = shown.cardDate;
        int shownRows = 0;
        for (int index = 0; index < cards.allCardType.Count; index++)
        {
            CardProb.CardType kind = cards.allCardType[index];
            if (kind == CardProb.CardType.DefCard || cards.Find(kind) is not { } prob)
            {
                continue;
            }

            UIAPayTableInfo? row = shownRows < allInfo.Count ? allInfo[shownRows] : NewRow();
            if (row is null)
            {
                break;
            }

            row.GameObject.SetActive(true);
            row.myType = kind;
            row.Transform.LocalPosition = new Vector3(0f, -(PayTableTexts.RowHeight * (shownRows + 0.5f)), 0f);
            if (row.infoImage is { } picture)
            {
                Sprite? sprite = GameObject.Host.Resources.Load<Sprite>("Symbols/" + shown.Definition.Name + "/" + prob.cardSprite);
                picture.Sprite = sprite;
                picture.PreserveAspect = true;
                picture.Color = sprite is null ? FormPalette.Purple : Color.White;
            }

            if (row.infoText is { } text)
            {
                text.Value = PayTableTexts.TextFor(prob, cards.allSpecialCardType).Trim();
            }

            allShowInfo.Add(row);
            shownRows++;
        }

        if (payInfos is not null)
        {
            payInfos.Size = new Vector2(payInfos.Size.X, PayTableTexts.SymbolAreaHeight(cards.allCardType.Count));
        }
    }

    private UIAPayTableInfo? NewRow()
    {
        if (aInfo is null || payInfos is null)
        {
            return null;
        }

        GameObject copy = GameObject.Instantiate(aInfo, payInfos.Transform);
        UIAPayTableInfo row = copy.GetComponent<UIAPayTableInfo>() ?? copy.AddComponent<UIAPayTableInfo>();
        allInfo.Add(row);
        return row;
    }
}
