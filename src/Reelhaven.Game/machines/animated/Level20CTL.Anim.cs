using Reelhaven.Engine;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

// Level20's animated symbol wins: copies over landed special symbols (which jump) and over the
// winning cells of Five to Eight lines; its wilds have no copy.
public sealed partial class Level20CTL
{
    private WinCopies? copies;

    internal WinCopies? Copies => copies;

    public void ACardAnimEnd() => copies?.CardLanded(Round);

    public void PlayASpinWinAnm() => copies?.WinPresentation(Round, out _);

    private void StartAnimatedWins()
    {
        copies = new WinCopies(this, AnimatedWinSpec.Level20);
        Listen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        Listen(State.ACardAnimEnd, ACardAnimEnd);
    }

    private void PlaySpinAnimatedWins() => copies?.NextSpin(Round);
}
