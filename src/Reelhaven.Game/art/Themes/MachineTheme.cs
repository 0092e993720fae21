using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>How the pictures of the paying kinds One..Ten are chosen for a machine.</summary>
public enum SymbolSet
{
    /// <summary>Cherry, lemon, orange, plum, grapes, melon, bell, bar, seven, diamond.</summary>
    Fruits,

    /// <summary>Card ranks 9, 10, J, Q, K, A, then star, bell, seven and crown.</summary>
    Royals,
}

/// <summary>The pattern laid over a machine's background gradient.</summary>
public enum BackdropPattern
{
    Rays,
    Diamonds,
    Waves,
    Bokeh,
    Stripes,
    Scales,
    Stars,
    Hexagons,
    Sunburst,
    Grid,
}

/// <summary>The instrument family that leads a machine's music loop.</summary>
public enum LeadVoice
{
    Bell,
    Pluck,
    Organ,
    Brass,
    Marimba,
    Synth,
}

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
    Horizon Skyline = Horizon.None)
{
    /// <summary>The machine's scene name, "Level01" .. "Level22".</summary>
    public string Key => "Level" + Number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
