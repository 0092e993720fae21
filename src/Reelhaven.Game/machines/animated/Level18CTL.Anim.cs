using Reelhaven.Engine;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

// Level18's animated symbol wins: copies over landed special symbols and winning cells (Five to
// Eight and wilds, jumping), the top pennant waving while a spin wins, and the big flag raised on
// a big win with no free spins left.
public sealed partial class Level18CTL
{
    public Animator? topFlagAnimator;
    public Animator? flagAnimator;

    private WinCopies? copies;

    internal WinCopies? Copies => copies;

    public void PlaySpinAnm() => copies?.NextSpin(Round);

    public void ACardAnimEnd() => copies?.CardLanded(Round);

    public void PlayASpinWinAnm()
    {
        if (copies?.WinPresentation(Round, out bool linesWon) is not { } round)
        {
            return;
        }

        if (linesWon)
        {
            topFlagAnimator?.SetBool("isWin", true);
        }

        if ((round.isBigWin || round.isSuperWin || round.isMegaWin) && round.FreeSpinTimes <= 0)
        {
            flagAnimator?.SetTrigger("startAnim");
            Context.Sound.PlayEffect("Effect/effectFlag");
        }
    }

    private void StartAnimatedWins()
    {
        copies = new WinCopies(this, AnimatedWinSpec.Level18);
        Listen(State.PlaySpinAnm, PlaySpinAnm);
        Listen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        Listen(State.ACardAnimEnd, ACardAnimEnd);
        if (Reels is { } reels)
        {
            (topFlagAnimator, flagAnimator) = WinFlags.MakePair(BesideReels(reels, "Flags"), reels, flagRises: true);
        }
    }

    // A new round: the pennant rests and the flag comes down.
    private void ResetFlags()
    {
        topFlagAnimator?.SetBool("isWin", false);
        flagAnimator?.SetTrigger("endAnim");
    }
}
