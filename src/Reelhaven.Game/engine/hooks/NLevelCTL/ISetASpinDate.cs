namespace Reelhaven.NLevelCTL;

/// <summary>Replaces taking the stake and granting the spin's experience.</summary>
public interface ISetASpinDate
{
    void SetASpinDate();
}
