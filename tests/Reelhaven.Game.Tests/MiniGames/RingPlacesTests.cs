/*
 * Checks how AllWinFruit orders the slots beneath it: coordinates 2, 0, 1 put scene slots 1, 2, 0
 * in allWinFruitArry, while a gap or a doubled coordinate leaves scene order.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class RingPlacesTests
{
    [Theory]
    [InlineData(new[] { 2, 0, 1 }, new[] { 1, 2, 0 })]
    [InlineData(new[] { 0, 2, 5 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 0, 1, 1 }, new[] { 0, 1, 2 })]
    public void Slots_are_found_by_place_and_a_ring_with_gaps_or_doubles_runs_in_scene_order(int[] coords, int[] expectedSceneIndex)
    {
        _ = new GameHost().Entered();
        var root = new GameObject("Ring");
        var slots = new List<AWinFruit>();
        foreach (int c in coords)
        {
            AWinFruit slot = new GameObject("Slot" + c, root.Transform).AddComponent<AWinFruit>();
            slot.myFruitCoord = (AWinFruit.FruitCoord)c;
            slots.Add(slot);
        }

        // Added last, when the slots already have their coordinates, because the ring is read at
        // once with no frame run.
        AllWinFruit ring = root.AddComponent<AllWinFruit>();
        Assert.Equal(coords.Length, ring.Count);
        for (int i = 0; i < expectedSceneIndex.Length; i++)
        {
            Assert.Same(slots[expectedSceneIndex[i]], ring.allWinFruitArry[i]);
        }
    }
}
