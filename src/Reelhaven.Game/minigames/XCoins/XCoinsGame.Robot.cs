using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class XCoinsGame
{
    /// <summary>Seconds between a robot's taps: about as quick as a player's thumb.</summary>
    public const float RobotTapEvery = 0.3f;

    /// <summary>Every so many taps a robot misses its aim and takes whatever flies first, bombs too.</summary>
    public const int RobotSlipEvery = 40;

    private float robotNextTap;
    private int robotTaps;

    /// <summary>
    /// A robot taps the coin or clock furthest along (about to leave the board) every 0.3 s and
    /// leaves the bombs alone, except for one careless tap in forty.
    /// </summary>
    public GameObject? RobotNextPress()
    {
        if (!isTiming || xCoins is null || GameTime.Elapsed < robotNextTap)
        {
            return null;
        }

        bool slip = (robotTaps + 1) % RobotSlipEvery == 0;
        AXCoin? pick = null;
        List<AXCoin> flying = xCoins.activeXCoins;
        for (int i = 0; i < flying.Count; i++)
        {
            AXCoin c = flying[i];
            if (!c.IsTappable || c.Transform.LocalPosition.X < 0f || c.Transform.LocalPosition.X > XCoinRules.EndX - 300f)
            {
                continue;
            }

            if (!slip && c.myAXCoinType == AXCoinProb.AXCoinType.Boom)
            {
                continue;
            }

            if (Covered(c, flying))
            {
                continue;
            }

            if (pick is null || c.Transform.LocalPosition.X > pick.Transform.LocalPosition.X)
            {
                pick = c;
            }
        }

        if (pick is null)
        {
            return null;
        }

        robotTaps++;
        robotNextTap = GameTime.Elapsed + RobotTapEvery;
        return pick.GameObject;
    }

    // Whether an object launched later (drawn on top) lies over the centre of this one.
    private static bool Covered(AXCoin c, List<AXCoin> flying)
    {
        int order = c.Transform.GetSiblingIndex();
        System.Numerics.Vector3 p = c.Transform.LocalPosition;
        for (int i = 0; i < flying.Count; i++)
        {
            AXCoin o = flying[i];
            if (ReferenceEquals(o, c) || !o.GameObject.ActiveSelf || o.Transform.GetSiblingIndex() < order)
            {
                continue;
            }

            System.Numerics.Vector3 q = o.Transform.LocalPosition;
            if (Math.Abs(q.X - p.X) < XCoinsBuilder.CoinSize / 2f && Math.Abs(q.Y - p.Y) < XCoinsBuilder.CoinSize / 2f)
            {
                return true;
            }
        }

        return false;
    }
}
