using System.Collections;
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The small "+amount" credit tip shown for three seconds (a video reward in the lobby).</summary>
public sealed class TipPanel : Behaviour
{
    public const float ShowSeconds = 3f;

    private static readonly HostSlot<TipPanel?> InstanceSlot = new();

    public static TipPanel? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? addCoinTipPanel;
    public Text? txtAddCoinTip;

    private Routine? showing;

    public void OpenAddCoinTip(int addCoin)
    {
        if (txtAddCoinTip is not null)
        {
            txtAddCoinTip.Value = "+" + addCoin.ToString(CultureInfo.InvariantCulture);
        }

        if (IsActiveAndEnabled)
        {
            // A second reward restarts the three seconds instead of being cut short by the first.
            StopRoutine(showing);
            showing = StartRoutine(Show());
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (txtAddCoinTip is not null)
        {
            txtAddCoinTip.Transform.LocalPosition = new Vector3(133f, 0f, 0f);
        }

        addCoinTipPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private IEnumerator Show()
    {
        addCoinTipPanel?.SetActive(true);
        yield return Wait.Seconds(ShowSeconds);
        addCoinTipPanel?.SetActive(false);
    }
}
