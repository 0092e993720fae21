/*
 * Checks the number, percentage and fill animations of UniAnmTools, and the sheet cutting of
 * TextureTool. The constructor enters a host, seeds GameRandom, creates the tools and a label and
 * steps one frame. The animation tests start a change, advance the host's clock in frames of 0.01
 * s and read back what the label or image shows. xUnit builds a new instance for each test, so no
 * roll runs on into the next one.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Hud;

public sealed class RollUpTests
{
    private const float Frame = 0.01f;
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly UniAnmTools tools;
    private readonly Text label;

    public RollUpTests()
    {
        GameRandom.Seed(7);
        tools = new GameObject("UniAnmTools").AddComponent<UniAnmTools>();
        label = new GameObject("Label").AddComponent<Text>();
        host.Step(Frame);
    }

    /// <summary>
    /// Accepts digits and group separators alone: "1,234" gives 1234, while a sign, a decimal point
    /// or a "%" throws and so fails the test.
    /// </summary>
    private static float Shown(Text t) => float.Parse(t.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    [Fact]
    public void A_roll_down_shows_each_step_within_its_own_range_and_ends_on_the_exact_value()
    {
        tools.DeltaChangeText(label, 1000, 0, 40);
        var seen = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            // Read before time advances, so seen[0] is what the call itself put on the label and
            // seen[i] is the text i * 0.03 s later.
            seen.Add(Shown(label));
            host.RunSeconds(0.03f, Frame);
        }

        for (int i = 0; i < seen.Count; i++)
        {
            // Each of the 40 steps covers 1000 / 40 = 25: step 0 must show 975 to 1000 and step 39
            // must show 0 to 25, with half a unit of slack for rounding.
            float high = 1000 - (25f * i);
            Assert.InRange(seen[i], high - 25f - 0.5f, high + 0.5f);
        }

        host.RunSeconds(0.1f, Frame);
        Assert.Equal("0", label.Value);
    }

    [Fact]
    public void One_step_shows_one_value_then_the_end_after_0_03_s_and_a_destroyed_label_ends_quietly()
    {
        tools.DeltaChangeText(label, 0, 1234, 1);
        Assert.InRange(Shown(label), 0f, 1234f);
        host.RunSeconds(0.05f, Frame);
        Assert.Equal("1,234", label.Value);

        var gone = new GameObject("Gone").AddComponent<Text>();
        tools.DeltaChangeText(gone, 0, 100);
        // Destroyed before any time passes, so the rest of the roll runs without its target and
        // must not take the tools component down.
        GameObject.Destroy(gone.GameObject);
        host.RunSeconds(1f, Frame);
        Assert.True(tools.IsActiveAndEnabled);
    }

    [Fact]
    public void A_percentage_roll_keeps_its_suffix_and_a_fill_moves_in_0_4_s()
    {
        tools.StartRoutine(tools.TextChange(label, 0, 40, "%"));
        Assert.EndsWith("%", label.Value);
        host.RunSeconds(1f, Frame);
        Assert.Equal("40%", label.Value);

        Image bar = new GameObject("Bar").AddComponent<Image>();
        tools.DeltaChangeImage(bar, 0f, 1f);
        host.RunSeconds(0.2f, Frame);
        // 0.2 s is half of the 0.4 s move, so an even fill stands near 0.5.
        Assert.InRange(bar.FillAmount, 0.3f, 0.7f);
        host.RunSeconds(0.3f, Frame);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void A_sheet_is_cut_column_by_column_from_the_bottom_row()
    {
        // 4 x 2 frames of 128 x 128; frame (column c, bottom-based row r) is painted with c * 10 + r.
        const int w = 512, h = 256;
        byte[] pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // Flips y, because the first pixel row is the top one: y = 0 gives 255 / 128 = 1,
                // y = 255 gives 0.
                int rowFromBottom = (h - 1 - y) / 128;
                pixels[((y * w) + x) * 4] = (byte)(((x / 128) * 10) + rowFromBottom);
                pixels[(((y * w) + x) * 4) + 3] = 255;
            }
        }

        List<Sprite> frames = TextureTool.CreatAnm(new Texture2D("sheet", w, h, pixels), 4, 2);

        Assert.Equal(8, frames.Count);
        // Both rows of a column come before the next column. Each frame has a single colour, so
        // its first byte is enough to identify it.
        int[] expected = [0, 1, 10, 11, 20, 21, 30, 31];
        for (int i = 0; i < frames.Count; i++)
        {
            Assert.Equal(128, frames[i].Texture.Width);
            Assert.Equal(128, frames[i].Texture.Height);
            Assert.Equal(expected[i], frames[i].Texture.Pixels[0]);
        }

        Assert.Empty(TextureTool.CreatAnm(new Texture2D("sheet", w, h, pixels), 0, 2));
        Assert.Empty(TextureTool.CreatAnm(new Texture2D("sheet", w, h, pixels), 4, 0));
    }
}
