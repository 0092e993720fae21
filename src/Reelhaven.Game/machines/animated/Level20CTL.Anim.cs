using Reelhaven.Engine;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

// Level20's animated symbol wins: copies over landed special symbols (which jump) and over the
// winning cells of Five to Eight lines; its wilds have no copy.
public sealed partial class Level20CTL
{
    private WinCopies? copies;

    internal WinCopies? Copies => copies;

    public void ACardAnimEnd()
    {
        if (Reels is { } reels)
        {
            copies?.CardLanded(reels);
        }
    }

    public void PlayASpinWinAnm()
    {
        if (Reels is { } reels && Round is { aSpinResult: { } spin, aRoundResult: { } round, machine: { } machine })
        {
            copies?.WinPresentation(reels, spin, round, machine.grid);
        }
    }

    private void StartAnimatedWins()
    {
        copies = new WinCopies(this, AnimatedWinSpec.Level20);
        Listen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        Listen(State.ACardAnimEnd, ACardAnimEnd);
    }

    private void PlaySpinAnimatedWins()
    {
        if (Reels is { } reels)
        {
            copies?.NextSpin(reels);
        }
    }
}
