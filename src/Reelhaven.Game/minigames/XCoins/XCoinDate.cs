/*
 * Keeps a table from kind to settings, which AXCoin reads through the shared instance whenever its
 * kind is set. Awake fills it from the child AXCoinProb objects, so they must carry their types by
 * then.
 */
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The kinds of flying objects, gathered from the children.</summary>
public sealed class XCoinDate : Behaviour
{
    private static readonly HostSlot<XCoinDate?> InstanceSlot = new();
    public static XCoinDate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<AXCoinProb.AXCoinType> allXCoinType = [];
    public Dictionary<AXCoinProb.AXCoinType, AXCoinProb> allXCoinProbs = [];

    protected override void Awake()
    {
        instance = this;
        allXCoinType.Clear();
        allXCoinProbs.Clear();
        foreach (AXCoinProb p in GameObject.GetComponentsInChildren<AXCoinProb>(includeInactive: true))
        {
            // The first child of a type wins; a later duplicate enters neither collection.
            if (allXCoinProbs.TryAdd(p.aXCoinType, p))
            {
                allXCoinType.Add(p.aXCoinType);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>
    /// Null for a kind without a child; AXCoin then keeps its former picture and score.
    /// </summary>
    public AXCoinProb? Of(AXCoinProb.AXCoinType type) => allXCoinProbs.GetValueOrDefault(type);
}
