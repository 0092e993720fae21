namespace Reelhaven.NLevelCTL;

/// <summary>Replaces starting the reels.</summary>
public interface IPlaySpinAnm
{
    void PlaySpinAnm();
}
