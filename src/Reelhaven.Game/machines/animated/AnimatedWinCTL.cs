using Reelhaven.Engine;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// The animated symbol wins of a machine that has nothing else: copies over landed special
/// symbols and winning cells (<see cref="WinCopies"/>), with the pennants some machines fly.
/// </summary>
public abstract class AnimatedWinCTL : FeatureListener<AnimatedWinRule>
{
    private WinCopies? copies;

    protected abstract AnimatedWinSpec Spec { get; }

    /// <summary>The pennants: both set "isWin" on a won spin (Level19), none on machines without them.</summary>
    protected virtual bool HasFlags => false;

    public Animator? topFlagAnimator;
    public Animator? flagAnimator;

    /// <summary>The copies on screen (tests read them).</summary>
    internal WinCopies? Copies => copies;

    protected override void Start()
    {
        copies = new WinCopies(this, Spec);
        Listen(State.ARoundStart, ARoundStart);
        Listen(State.PlaySpinAnm, PlaySpinAnm);
        Listen(State.PlayASpinWinAnm, PlayASpinWinAnm);
        Listen(State.ACardAnimEnd, ACardAnimEnd);
        if (HasFlags && Reels is { } reels)
        {
            (topFlagAnimator, flagAnimator) = WinFlags.MakePair(BesideReels(reels, "Flags"), reels, flagRises: false);
        }
    }

    public void ARoundStart()
    {
        topFlagAnimator?.SetBool("isWin", false);
        flagAnimator?.SetBool("isWin", false);
    }

    public void PlaySpinAnm() => copies?.NextSpin(Round);

    public void ACardAnimEnd() => copies?.CardLanded(Round);

    public void PlayASpinWinAnm()
    {
        if (copies?.WinPresentation(Round, out bool linesWon) != null && linesWon)
        {
            topFlagAnimator?.SetBool("isWin", true);
            flagAnimator?.SetBool("isWin", true);
        }
    }
}

/// <summary>Level12's animated symbol wins: Nine, Six, Seven and Eight lines, wilds, and the special symbols.</summary>
public sealed class Level12CTL : AnimatedWinCTL
{
    protected override AnimatedWinSpec Spec => AnimatedWinSpec.Level12;
}

/// <summary>Level19's animated symbol wins, with two pennants that wave while a spin wins.</summary>
public sealed class Level19CTL : AnimatedWinCTL
{
    protected override AnimatedWinSpec Spec => AnimatedWinSpec.Level19;

    protected override bool HasFlags => true;
}
