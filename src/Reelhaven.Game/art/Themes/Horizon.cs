namespace Reelhaven.Art;

/// <summary>The skyline along the bottom of a machine's backdrop, the part of the scene that tells its story.</summary>
public enum Horizon
{
    None,
    Pyramids,
    Mountains,
    Waves,
    Jungle,
    City,
    Pagodas,
    Hills,
    Dunes,
    Ships,
}
