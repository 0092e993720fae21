using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Makes the economy's persistent parts of a game (the VIP ranks, the day states, the inbox and the interface manager on "Kel"), once per game: the
/// start scene calls it, and so does unattended play, which starts without one.
/// </summary>
public static class EconomySetup
{
    public static void Install(GameHost host)
    {
        Kel.VIP_Manager.Instance(host);
        KelBuilder.Build(host);
    }
}
