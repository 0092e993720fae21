using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>A Level05 cell: whether it stands wild into the next free spin (kept with the grid).</summary>
public sealed class Level5Card : Behaviour
{
    public Card? card;

    public bool isStayIn
    {
        get => card?.IsStayInNextSpin ?? false;
        set
        {
            if (card != null)
            {
                card.IsStayInNextSpin = value;
            }
        }
    }

    protected override void Awake() => card = GetComponent<Card>();
}
