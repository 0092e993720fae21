namespace Reelhaven.Machines;

// Level20's animated symbol wins.
public sealed partial class Level20CTL
{
    private void StartAnimatedWins()
    {
    }

    private void PlaySpinAnimatedWins()
    {
    }
}
