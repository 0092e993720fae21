using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>One row of the pay table's symbol page: the kind's picture and what it pays or does.</summary>
public sealed class UIAPayTableInfo : Behaviour
{
    public CardProb.CardType myType;
    public Image? infoImage;
    public Text? infoText;

    protected override void Awake()
    {
        infoImage ??= GetComponentInChildren<Image>(includeInactive: true);
        infoText ??= GetComponentInChildren<Text>(includeInactive: true);
    }
}
