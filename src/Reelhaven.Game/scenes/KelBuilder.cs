using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The day's side of "Kel", the object that lives as long as the game: the day's states are
/// worked out (once per run), the inbox is read from the store, and "Kel" gets the interface
/// manager, the inbox form, the credit tip and the sale popups, which every later scene shares.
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
        return kel;
    }
}
