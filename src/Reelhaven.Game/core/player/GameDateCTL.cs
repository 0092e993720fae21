using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>A listener for credit and bet changes that, today, has nothing to do with them.</summary>
public sealed class GameDateCTL : Behaviour
{
    private static readonly HostSlot<GameDateCTL?> GameDateCTLSlot = new();
    public static GameDateCTL? gameDateCTL { get => GameDateCTLSlot.Value; set => GameDateCTLSlot.Value = value; }

    protected override void Awake() => gameDateCTL = this;

    public void TotalCreditsChanged(GameDateArge arge)
    {
    }

    public void ToChangeCurBet()
    {
    }
}
