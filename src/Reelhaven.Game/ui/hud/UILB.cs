using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The leaderboard (Trophy) and achievement (Medal) buttons: each opens its screen of the games service.</summary>
public sealed class UILB : Behaviour
{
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
        IGamesService games = GameObject.Host.Services.Games;
        if (myType == UIType.LeadBroad)
        {
            games.ShowLeaderboard();
        }
        else
        {
            games.ShowAchievements();
        }
    }
}
