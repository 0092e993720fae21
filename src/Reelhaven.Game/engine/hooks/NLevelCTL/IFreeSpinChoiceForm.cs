using Reelhaven.Engine;

namespace Reelhaven.NLevelCTL;

/// <summary>
/// Shows the form a machine's rule asks before a free spin (Level10's divisor, Level20's pick);
/// its buttons answer through <see cref="LevelComCTL.AnswerFreeSpinChoice"/>, after which the
/// series goes on.
/// </summary>
public interface IFreeSpinChoiceForm
{
    void OpenFreeSpinChoice(IFreeSpinChoice choice);
}
