using Reelhaven.Platform;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>The ring of slots, in scene order and by place on the ring.</summary>
public sealed class AllWinFruit : Behaviour
{
    private static readonly HostSlot<AllWinFruit?> InstanceSlot = new();
    public static AllWinFruit? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<AWinFruit> allWinFruitList = [];
    public AWinFruit[] allWinFruitArry = [];

    public int Count => allWinFruitArry.Length;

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

    /// <summary>Every slot of <paramref name="type"/> pays <paramref name="bet"/> × its value.</summary>
    public void SetWinning(FruitType type, long bet)
    {
        for (int i = 0; i < allWinFruitList.Count; i++)
        {
            if (allWinFruitList[i].fruitType == type)
            {
                allWinFruitList[i].SetWininigCredits(bet);
            }
        }
    }

    public void ResetGame()
    {
        for (int i = 0; i < allWinFruitList.Count; i++)
        {
            allWinFruitList[i].ResetFruit();
        }
    }

    internal void Collect()
    {
        allWinFruitList = [.. GameObject.GetComponentsInChildren<AWinFruit>(includeInactive: true)];
        var byCoord = new AWinFruit?[allWinFruitList.Count];
        bool sound = true;
        foreach (AWinFruit slot in allWinFruitList)
        {
            int c = slot.myFruitCoordInt;
            if (c < 0 || c >= byCoord.Length || byCoord[c] is not null)
            {
                sound = false;
                break;
            }

            byCoord[c] = slot;
        }

        if (sound)
        {
            allWinFruitArry = byCoord!;
            return;
        }

        // A ring with a gap or a doubled place would send the light nowhere: run it in scene order.
        Log.Error("The fruit machine's slot places do not run 0 to n - 1; the light follows the scene order.");
        allWinFruitArry = [.. allWinFruitList];
    }
}
