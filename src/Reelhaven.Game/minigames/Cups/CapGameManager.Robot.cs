using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class CapGameManager
{
    private int robotGuesses;

    /// <summary>
    /// A robot does not follow the coin: it guesses, taking the cups in turn from guess to guess,
    /// so it is right about as often as a guess is (one in the number of cups).
    /// </summary>
    public GameObject? RobotNextPress()
    {
        if (!isCanClick || over)
        {
            return null;
        }

        int n = curCapCount;
        for (int step = 0; step < n; step++)
        {
            int i = (robotGuesses + step) % n;
            if (capButtons[i]?.button is { IsInteractable: true } b)
            {
                robotGuesses++;
                return b.GameObject;
            }
        }

        return null;
    }
}
