/*
 * Takes and releases SaveLock on real folders: TryTake gives a lock, or null while another holds
 * the folder, and disposing the lock frees it. xUnit builds a new instance for each test, so each
 * starts with its own unlocked folder.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Storage;

/// <summary>One game to a save: the lock is held while the game runs and free the moment it ends.</summary>
public sealed class SaveLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_taker_is_refused_until_the_first_lets_go()
    {
        Assert.False(SaveLock.IsHeld(folder));
        SaveLock? first = SaveLock.TryTake(folder);
        Assert.NotNull(first);

        Assert.Null(SaveLock.TryTake(folder));
        Assert.True(SaveLock.IsHeld(folder));

        // Disposed by hand so the folder can be seen free and taken again within the test.
        first!.Dispose();
        Assert.False(SaveLock.IsHeld(folder));
        using SaveLock? again = SaveLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void Another_folder_is_another_save()
    {
        // Nested in the first folder, so a lock on a parent must not cover its child.
        string other = Directory.CreateDirectory(Path.Combine(folder, "other")).FullName;
        using SaveLock? one = SaveLock.TryTake(folder);
        using SaveLock? two = SaveLock.TryTake(other);

        Assert.NotNull(one);
        Assert.NotNull(two);
    }
}
