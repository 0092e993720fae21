/*
 * Checks which machines are open, in what order they open, and how that is saved. MachineUnlocks
 * builds its open and locked lists from a comma-separated text in the preferences and writes the
 * text back when a machine opens, so a second instance on the same store shows what was kept. The
 * static lookups between level and machine are checked in both directions.
 */
using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression;

public sealed class MachineUnlocksTests
{
    [Fact]
    public void A_new_player_has_three_machines_and_level_four_opens_machine_five_after_them()
    {
        var store = new InMemoryPreferences();
        var unlocks = new MachineUnlocks(store);
        Assert.Equal([18, 12, 19], unlocks.listUnlockLevelIds);
        Assert.Equal(5, unlocks.listLockLevelIds[0]);

        Assert.Equal(5, unlocks.UnlockNext());
        Assert.Equal("18,12,19,5", store.GetString(MachineUnlocks.Key, string.Empty));
        Assert.Equal([18, 12, 19, 5], new MachineUnlocks(store).listUnlockLevelIds);
    }

    [Fact]
    public void The_usual_path_opens_one_machine_every_fourth_level_in_order()
    {
        int[] expected = [5, 14, 6, 16, 15, 1, 2, 3, 10, 11, 9, 17, 7, 8, 4, 20, 21, 22, 13];
        for (int i = 0; i < expected.Length; i++)
        {
            // Entry 0 opens at level 4 and entry 18 at level 76.
            int level = (i + 1) * 4;
            Assert.Equal(expected[i], MachineUnlocks.MachineOpenedAt(level));
            Assert.Equal(level, MachineUnlocks.OpeningLevel(expected[i]));
        }

        // Zero means no match: 5 is not a fourth level, 80 lies past the last entry, and machine
        // 19 is open from the start.
        Assert.Equal(0, MachineUnlocks.MachineOpenedAt(5));
        Assert.Equal(0, MachineUnlocks.MachineOpenedAt(80));
        Assert.Equal(0, MachineUnlocks.OpeningLevel(19));
    }

    [Fact]
    public void A_machine_opened_out_of_turn_is_skipped_and_the_next_closed_one_opens()
    {
        var unlocks = new MachineUnlocks(new InMemoryPreferences());
        unlocks.UnLockLevel(14);
        // 5 still comes first; 14 would be next but is already open, so 6 follows.
        Assert.Equal(5, unlocks.UnlockNext());
        Assert.Equal(6, unlocks.UnlockNext());
        Assert.False(unlocks.UnLockLevel(6));
    }

    [Fact]
    public void From_level_85_every_machine_is_open_keeping_the_order_they_opened_in()
    {
        var store = new InMemoryPreferences();
        store.SetString(MachineUnlocks.Key, "18,12,19,14");
        var unlocks = new MachineUnlocks(store);
        unlocks.UpdateData(84);
        Assert.True(unlocks.HasLocked);

        unlocks.UpdateData(85);
        Assert.False(unlocks.HasLocked);
        Assert.Equal(22, unlocks.listUnlockLevelIds.Count);
        // The stored four keep their places, and the missing machines are added in the usual order
        // without repeating 14.
        Assert.Equal([18, 12, 19, 14, 5, 6], unlocks.listUnlockLevelIds.Take(6));
        Assert.Contains(13, unlocks.listUnlockLevelIds);
    }

    [Fact]
    public void A_damaged_stored_list_keeps_its_machine_ids_and_logs_the_rest()
    {
        var store = new InMemoryPreferences();
        // The x, the empty entry and 99 are dropped, while the valid ids around them keep their
        // order.
        store.SetString(MachineUnlocks.Key, "18,x,12,,99,19,5");
        var unlocks = new MachineUnlocks(store);
        Assert.Equal([18, 12, 19, 5], unlocks.listUnlockLevelIds);
        Assert.Equal(14, unlocks.listLockLevelIds[0]);
    }
}
