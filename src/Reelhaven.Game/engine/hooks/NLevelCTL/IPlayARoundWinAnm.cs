namespace Reelhaven.NLevelCTL;

/// <summary>Replaces the round's win presentation.</summary>
public interface IPlayARoundWinAnm
{
    void PlayARoundWinAnm();
}
