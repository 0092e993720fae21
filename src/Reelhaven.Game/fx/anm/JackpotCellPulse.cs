using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Fx;

/// <summary>The jackpot symbols on the grid pulse when their pool is paid, so the player sees what won it.</summary>
public static class JackpotCellPulse
{
    public const float PulseScale = 0.8f;
    public const float PulseTime = 0.4f;
    public const int PulseLoops = 4;

    /// <summary>Pulses every visible jackpot cell of <paramref name="reels"/>; returns how many pulse.</summary>
    public static int Pulse(Cards? reels)
    {
        if (reels == null)
        {
            return 0;
        }

        int pulsing = 0;
        foreach (Card card in reels.allCardsInGame)
        {
            if (!card.IsVisible || card.MyCardType != CardType.Jackpot || card.cardImg is not { } picture)
            {
                continue;
            }

            Transform t = picture.Transform;
            t.GameObject.Host.Tweens.Kill(t, complete: true);
            t.ScaleTo(PulseScale, PulseTime).SetLoops(PulseLoops, LoopType.Yoyo).SetTarget(t);
            pulsing++;
        }

        return pulsing;
    }
}
