using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The day's side of "Kel", the object that lives as long as the game: the day's states are
/// worked out (once per run), the inbox is read from the store, and "Kel" gets the interface
/// manager, the inbox form, the credit tip, the sale popups, the rating forms, the hidden share buttons and the advertisement managers (over the game's own advertisement network unless the host has another), which every later scene shares.
/// </summary>
public static class KelBuilder
{
    public static GameObject Build(GameHost host)
    {
        GameObject kel = Kel.VIP_Manager.Instance(host).GameObject;
        if (kel.GetComponent<UI_Manager>() is not null)
        {
            return kel;
        }

        Time_Manager.Instance(host);
        StoredInbox.Install(host);
        kel.AddComponent<UI_Manager>();
        host.Resources.Instantiate(MessBoxTemplate.Path, kel.Transform);
        host.Resources.Instantiate(TipPanelTemplate.Path, kel.Transform);
        SalePopupsTemplate.Build(kel.Transform);

        // The day's popup is the new day's last form: the timed rewards' forms go first.
        TimedRewards.Of(GameContext.For(host));
        GameContext.For(host).NewDay.Add(new SalePopupStep(host));
        RateAppTemplate.Build(kel.Transform);
        ShareManager.Build(kel.Transform);
        if (!host.Services.HasAdverts)
        {
            LocalAdvertisements.Install(host, kel.Transform);
        }

        if (GameContext.For(host).Economy.Adverts is CountingAdverts)
        {
            Kel.ADManager.Install(kel);
        }
        return kel;
    }
}
