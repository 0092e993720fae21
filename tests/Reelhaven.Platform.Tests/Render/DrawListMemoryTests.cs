/*
 * Checks DrawListMemory, which remembers a draw list together with the window size and compares
 * later lists with it. Matches answers whether the whole picture is the same, while Changes looks
 * at a given number of leading commands and fills a list with the indices of those that differ.
 * Both return false when the frames cannot be compared that way, such as after a change of size.
 * The helpers build a new list on each call, so a match has to come from the content and not from
 * the list object.
 */
using System.Numerics;

namespace Reelhaven.Platform.Tests.Render;

/// <summary>A window keeps its last picture only when the next frame would draw exactly that picture.</summary>
public sealed class DrawListMemoryTests
{
    /// <summary>
    /// Shared by the frames, so the texture is never the reason for a difference.
    /// </summary>
    private static readonly Texture2D Coin = new("coin", 2, 2, new byte[16]);

    /// <summary>
    /// The change is applied last, after the clip is popped, so it adds to a complete standard
    /// frame or alters its clear colour.
    /// </summary>
    private static DrawList Frame(Action<DrawList>? change = null)
    {
        var list = new DrawList { ClearColor = Color.Black };
        list.AddRect(Coin, new Rect(-100, -100, 200, 200), new Rect(0, 0, 1, 1), Color.White);
        list.PushClip(new Rect(-50, -50, 100, 100));
        list.AddText("12,500", new Vector2(-40, 20), 32, Color.Yellow);
        list.PopClip();
        change?.Invoke(list);
        return list;
    }

    /// <summary>
    /// The text is the failure message that names the case. The first two changes lengthen the
    /// list, while the last leaves every command as it was.
    /// </summary>
    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a sprite moved", l => l.AddRect(Coin, new Rect(-99, -100, 200, 200), new Rect(0, 0, 1, 1), Color.White) },
        { "one more command", l => l.AddText("x", Vector2.Zero, 10, Color.White) },
        { "the clear colour", l => l.ClearColor = Color.Blue },
    };

    [Fact]
    public void The_same_frame_again_matches_and_a_changed_one_does_not()
    {
        var memory = new DrawListMemory();
        // Nothing is remembered yet, so even an ordinary frame must not match.
        Assert.False(memory.Matches(Frame(), 1920, 1080));

        memory.Remember(Frame(), 1920, 1080);
        Assert.True(memory.Matches(Frame(), 1920, 1080));
        Assert.False(memory.Matches(Frame(), 1280, 720));

        // The same commands with another text, tint or position are another picture.
        var text = new DrawList { ClearColor = Color.Black };
        text.AddRect(Coin, new Rect(-100, -100, 200, 200), new Rect(0, 0, 1, 1), Color.White);
        text.PushClip(new Rect(-50, -50, 100, 100));
        // The only difference from Frame is 12,600 for 12,500. The number and kinds of commands
        // are equal, so their contents must be compared.
        text.AddText("12,600", new Vector2(-40, 20), 32, Color.Yellow);
        text.PopClip();
        Assert.False(memory.Matches(text, 1920, 1080));

        var tint = new DrawList { ClearColor = Color.Black };
        tint.AddRect(Coin, new Rect(-100, -100, 200, 200), new Rect(0, 0, 1, 1), Color.White.WithAlpha(0.9f));
        tint.PushClip(new Rect(-50, -50, 100, 100));
        tint.AddText("12,500", new Vector2(-40, 20), 32, Color.Yellow);
        tint.PopClip();
        Assert.False(memory.Matches(tint, 1920, 1080));

        // Forgetting returns the memory to its first state, where the very frame that matched
        // above no longer does.
        memory.Forget();
        Assert.False(memory.Matches(Frame(), 1920, 1080));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_with_something_more_or_else_is_drawn(string what, Action<DrawList> change)
    {
        var memory = new DrawListMemory();
        memory.Remember(Frame(), 1920, 1080);
        Assert.False(memory.Matches(Frame(change), 1920, 1080), what);
    }

    [Fact]
    public void A_picture_whose_pixels_changed_is_drawn_again()
    {
        // A texture of its own, because marking the shared one as changed would reach into the
        // other tests.
        var board = new Texture2D("board", 2, 2, new byte[16]);
        var memory = new DrawListMemory();
        var list = new DrawList();
        list.AddRect(board, new Rect(0, 0, 10, 10), new Rect(0, 0, 1, 1), Color.White);
        memory.Remember(list, 100, 100);
        Assert.True(memory.Matches(list, 100, 100));

        // The list and the pixel bytes stay as they are. Only the texture's change mark moves, and
        // that alone must end the match.
        board.MarkChanged();
        Assert.False(memory.Matches(list, 100, 100));
    }

    [Fact]
    public void Under_a_veil_only_the_commands_that_changed_are_named()
    {
        // Adds five commands before the veil: rectangle 0, clip 1, text 2, end of clip 3 and
        // rectangle 4. That is the 5 passed to Remember and Changes below.
        DrawList Scene(string win, Rect clip)
        {
            var list = new DrawList();
            list.AddRect(Coin, new Rect(-960, -540, 1920, 1080), new Rect(0, 0, 1, 1), Color.White);
            list.PushClip(clip);
            list.AddText(win, new Vector2(0, -400), 40, Color.White);
            list.PopClip();
            list.AddRect(Coin, new Rect(-100, -100, 200, 200), new Rect(0, 0, 1, 1), Color.White);
            list.DimBelow(0.6f);
            list.AddText("BIG WIN", Vector2.Zero, 120, Color.Yellow);
            return list;
        }

        var memory = new DrawListMemory();
        // Owned by the caller and handed to each call, which reports its indices through it.
        var changed = new List<int>();
        Rect reels = new(-500, -500, 1000, 1000);
        memory.Remember(Scene("1,200", reels), 1920, 1080, 5);

        Assert.True(memory.Changes(Scene("1,200", reels), 1920, 1080, 5, changed));
        Assert.Empty(changed);

        // A win rolling up under the veil is one changed command; what lies above the veil is not compared.
        Assert.True(memory.Changes(Scene("1,350", reels), 1920, 1080, 5, changed));
        // Index 2 is the win text, counted from 0 after the background rectangle and the clip.
        Assert.Equal([2], changed);

        // Another clip, another size or another command count is another picture altogether.
        Assert.False(memory.Changes(Scene("1,200", new Rect(-400, -500, 1000, 1000)), 1920, 1080, 5, changed));
        Assert.False(memory.Changes(Scene("1,200", reels), 1280, 720, 5, changed));
        // Four commands against the five remembered: refused, even though the scene itself is the
        // same.
        Assert.False(memory.Changes(Scene("1,200", reels), 1920, 1080, 4, changed));
    }
}
