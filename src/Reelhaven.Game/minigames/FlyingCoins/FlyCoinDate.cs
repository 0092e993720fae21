/*
 * Indexes the coin kinds found beneath its object, inactive ones included, when it wakes.
 * AFlyCoins reaches the index through the shared instance to look up the picture for its type.
 */
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The kinds of flying coins, gathered from the children.</summary>
public sealed class FlyCoinDate : Behaviour
{
    private static readonly HostSlot<FlyCoinDate?> InstanceSlot = new();
    public static FlyCoinDate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<AFlyCoinProb.FlyCoinType> allFlyCoinType = [];
    public Dictionary<AFlyCoinProb.FlyCoinType, AFlyCoinProb> allFlyCoinProb = [];

    protected override void Awake()
    {
        instance = this;
        allFlyCoinType.Clear();
        allFlyCoinProb.Clear();
        foreach (AFlyCoinProb p in GameObject.GetComponentsInChildren<AFlyCoinProb>(includeInactive: true))
        {
            // The first child of a kind wins; later duplicates enter neither collection, so the
            // list and the dictionary hold the same kinds.
            if (allFlyCoinProb.TryAdd(p.myFlyCoinType, p))
            {
                allFlyCoinType.Add(p.myFlyCoinType);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a newer instance survives.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
