namespace Reelhaven.Machines;

// Level18's animated symbol wins: the copies over landed special symbols and winning cells.
public sealed partial class Level18CTL
{
    private void StartAnimatedWins()
    {
    }

    private void ResetFlags()
    {
    }
}
