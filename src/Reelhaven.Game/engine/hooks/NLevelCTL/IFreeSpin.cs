namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the free-spin step (FreeSpin) and the tail of the series' end (FreeSpinEnd).</summary>
public interface IFreeSpin
{
    void FreeSpin();

    void FreeSpinEnd();
}
