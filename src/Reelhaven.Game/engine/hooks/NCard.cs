namespace Reelhaven.NCard;

/// <summary>On a cell's own object: replaces the cell's spin motion. Must raise SpinAnmPlayEnd once, from the last cell.</summary>
public interface IPlaySpinAnm
{
    void StartPlaySpinAnm();

    void SpinAnmPlayEnd();
}

/// <summary>On a cell's hook object: the cell's part in a cascade or shift.</summary>
public interface ICombSpin
{
    void StarCombSpin();

    void CombSpinEnd();
}
