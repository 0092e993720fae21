namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the preparation of a spin.</summary>
public interface IToReadyASpin
{
    void ToReadyASpin();
}
