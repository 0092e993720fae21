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

    public void PlaySpinAnm()
    {
        if (Reels is { } reels)
        {
            copies?.NextSpin(reels);
        }
    }

    public void ACardAnimEnd()
    {
        if (Reels is { } reels)
        {
            copies?.CardLanded(reels);
        }
    }

    public void PlayASpinWinAnm()
    {
        if (Reels is not { } reels || Round is not { aSpinResult: { } spin, aRoundResult: { } round, machine: { } machine })
        {
            return;
        }

        if (spin.winningLines.Count > 0)
        {
            topFlagAnimator?.SetBool("isWin", true);
        }

        if ((round.isBigWin || round.isSuperWin || round.isMegaWin) && round.FreeSpinTimes <= 0)
        {
            flagAnimator?.SetTrigger("startAnim");
            Context.Sound.PlayEffect("Effect/effectFlag");
        }

        copies?.WinPresentation(reels, spin, round, machine.grid);
    }

    private void StartAnimatedWins()
    {
        copies = new WinCopies(this, AnimatedWinSpec.Level18);
        Listen(State.PlaySpinAnm, PlaySpinAnm);
        Listen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        Listen(State.ACardAnimEnd, ACardAnimEnd);
        if (Reels is { } reels)
        {
            Transform beside = BesideReels(reels, "Flags");
            topFlagAnimator = WinFlags.Make(beside, "topFlag", reels.LocalPositionOf(-0.2f, 0.2f), rises: false);
            flagAnimator = WinFlags.Make(beside, "flag", reels.LocalPositionOf(reels.CardsMaxGroup + 1.2f, 0.2f), rises: true);
        }
    }

    // A new round: the pennant rests and the flag comes down.
    private void ResetFlags()
    {
        topFlagAnimator?.SetBool("isWin", false);
        flagAnimator?.SetTrigger("endAnim");
    }
}
