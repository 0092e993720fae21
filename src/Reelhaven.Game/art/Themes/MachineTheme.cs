using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// A machine's look and sound, as data: its name, its three colours and the choices the
/// painters and the music generator read. The same data always gives the same art.
/// </summary>
public sealed record MachineTheme(
    int Number,
    string Name,
    Color Primary,
    Color Secondary,
    Color Accent,
    SymbolSet Symbols,
    BackdropPattern Pattern,
    LeadVoice Lead,
    int MusicRoot,
    bool Minor,
    int Tempo,
    Horizon Skyline = Horizon.None,
    Emblem Signature = Emblem.Diamond)
{
    /// <summary>The machine's scene name, "Level01" .. "Level22".</summary>
    public string Key => "Level" + Number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
