using Reelhaven.Platform;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>The fruit kinds of the board, read from the <see cref="AFruitProb"/> objects under it.</summary>
public sealed class FruitDate : Behaviour
{
    private static readonly HostSlot<FruitDate?> InstanceSlot = new();
    public static FruitDate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<FruitType> allFruitType = [];
    public Dictionary<FruitType, AFruitProb> allFruitProbs = [];
    public Dictionary<FruitType, Sprite?> allFruitSpi = [];

    protected override void Awake()
    {
        instance = this;
        Collect();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>The value per point of a kind; 0 (logged) for a kind the board does not have.</summary>
    public int WinValueOf(FruitType type)
    {
        if (allFruitProbs.TryGetValue(type, out AFruitProb? prob))
        {
            return prob.winValue;
        }

        Log.Error($"The fruit machine has no fruit kind '{type}'.");
        return 0;
    }

    public Sprite? SpriteOf(FruitType type) => allFruitSpi.TryGetValue(type, out Sprite? s) ? s : null;

    internal void Collect()
    {
        // A copy of the board shares nothing with its template: the maps are rebuilt for it.
        allFruitType = [];
        allFruitProbs = [];
        allFruitSpi = [];
        foreach (AFruitProb prob in GameObject.GetComponentsInChildren<AFruitProb>(includeInactive: true))
        {
            if (allFruitProbs.ContainsKey(prob.myFruitType))
            {
                Log.Error($"The fruit kind '{prob.myFruitType}' is set twice; the first one counts.");
                continue;
            }

            allFruitType.Add(prob.myFruitType);
            allFruitProbs[prob.myFruitType] = prob;
            allFruitSpi[prob.myFruitType] = prob.fruitSpi;
        }
    }
}
