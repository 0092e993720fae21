using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// "Kel", the object of the start scene that lives as long as the game: the day's states are
/// worked out as it is made (once per run), the inbox is read from the store, and it carries the
/// interface manager, the inbox form and the credit tip, which every later scene shares.
/// </summary>
public static class KelBuilder
{
    public static GameObject Build(GameHost host)
    {
        Time_Manager.Instance(host);
        StoredInbox.Install(host);
        var kel = new GameObject(UI_Manager.HolderName);
        GameObject.DontDestroyOnLoad(kel);
        kel.AddComponent<UI_Manager>();
        host.Resources.Instantiate(MessBoxTemplate.Path, kel.Transform);
        host.Resources.Instantiate(TipPanelTemplate.Path, kel.Transform);
        return kel;
    }
}
