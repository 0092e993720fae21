using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>One reel's column of cells, for machines that stop a whole column at once.</summary>
public sealed class CardGroup : Behaviour
{
    public Card.CardGroupPos myCardGroupPos;
    public int stopMoveDis = -80;
    public float groupStopDelayTime;

    protected override void Start() => groupStopDelayTime = Cards.cardStopDelayTime;

    /// <summary>Stops the column after <paramref name="delayTime"/>; a negative delay means one delay step per reel.</summary>
    public void CardGroupStopWithDelay(float delayTime)
    {
        if (delayTime < 0f)
        {
            delayTime = groupStopDelayTime * (int)myCardGroupPos;
        }

        Invoke(nameof(CardGroupStoping), delayTime);
    }

    public void CardGroupStoping()
    {
        if ((int)myCardGroupPos <= 0)
        {
            return;
        }

        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = local with { Y = local.Y + stopMoveDis };
        Transform.MoveY(0f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }
}
