using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The leaderboard and achievement buttons; the games service plugs in what they open.</summary>
public sealed class UILB : Behaviour
{
    /// <summary>Opens the leaderboards (the games service sets it).</summary>
    private static readonly HostSlot<Action?> ShowLBUISlot = new();
    public static Action? showLBUI { get => ShowLBUISlot.Value; set => ShowLBUISlot.Value = value; }

    /// <summary>Opens the achievements (the games service sets it).</summary>
    private static readonly HostSlot<Action?> ShowAchiUISlot = new();
    public static Action? showAchiUI { get => ShowAchiUISlot.Value; set => ShowAchiUISlot.Value = value; }

    public UIType myType = UIType.none;

    public enum UIType
    {
        none = 0,
        LeadBroad = 1,
        Achievement = 2,
    }

    protected override void Start()
    {
        if (myType != UIType.none)
        {
            GetComponent<Button>()?.OnClick.AddListener(Open);
        }
    }

    private void Open()
    {
        Action? open = myType == UIType.LeadBroad ? showLBUI : showAchiUI;
        if (open != null)
        {
            open();
        }
        else
        {
            Log.Info("the games service is not connected; " + myType + " stays closed");
        }
    }
}
