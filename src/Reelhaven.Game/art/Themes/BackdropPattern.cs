namespace Reelhaven.Art;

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
