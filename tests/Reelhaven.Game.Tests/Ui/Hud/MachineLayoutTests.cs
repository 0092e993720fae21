using System.Numerics;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Ui.Hud;

/// <summary>
/// The machine screen's layout on the 1920 x 1080 canvas: for every machine the reels and their
/// frame fit between the jackpot read-outs and the bottom bar, and no read-out or button lies
/// over another or over the reels.
/// </summary>
public sealed class MachineLayoutTests
{
    public static TheoryData<int> Machines()
    {
        var data = new TheoryData<int>();
        for (int m = (int)GameEnums.SceneIndex.Level01; m <= (int)GameEnums.SceneIndex.Level22; m++)
        {
            data.Add(m);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_reels_and_frame_fit_between_the_jackpots_and_the_bottom_bar(int machine)
    {
        MachineDefinition definition = MachineSceneData.DefinitionFor(GameHost.Current, (GameEnums.SceneIndex)machine);
        using var scene = new MachineSceneFixture(definition);

        Rect frame = Bounds("ReelFrame");
        Rect reels = Bounds("ReelWindow");
        Rect jackpots = Bounds("JackPot");
        Rect bottomBar = Bounds("BottomBar");
        Rect spin = Bounds("SpinButton");

        Assert.True(Contains(frame, reels), $"reels {reels} outside the frame {frame}");
        Assert.True(frame.YMax <= jackpots.Y + 12f, $"frame top {frame.YMax} over the jackpots (bottom {jackpots.Y})");
        Assert.True(frame.Y >= bottomBar.YMax - 12f, $"frame bottom {frame.Y} over the bottom bar (top {bottomBar.YMax})");
        Assert.True(frame.X >= -960f && frame.XMax <= 960f, $"frame {frame} wider than the screen");
        Assert.False(Overlaps(spin, frame), $"spin button {spin} over the frame {frame}");

        // The double-up offer, shown after a win, stands beside the reels, not over a symbol.
        Rect offer = Bounds(UIFactroy.instance!.megaBetButton!.GameObject);
        Assert.False(Overlaps(offer, frame), $"double-up offer {offer} over the frame {frame}");
        Assert.False(Overlaps(offer, spin), $"double-up offer {offer} over the spin button {spin}");
        Assert.True(offer.XMax <= 960f && offer.Y >= bottomBar.YMax, $"double-up offer {offer} off the free space");
    }

    [Fact]
    public void The_read_outs_and_buttons_of_the_bars_stand_apart()
    {
        using var scene = new MachineSceneFixture();
        string[] top = ["BackButton", "LevelBadge", "ExpBarFrame", "CreditsCoin", "TotalCreditsText", "BuyCreditsButton", "LeaderboardButton", "AchievementButton", "MenuButton"];
        string[] bottom = ["BetDecrease", "BetText", "BetAdd", "WinCreditsText", "SpinButton"];
        foreach (string[] bar in new[] { top, bottom })
        {
            for (int i = 0; i < bar.Length; i++)
            {
                Rect a = Bounds(bar[i]);
                Assert.True(a.X >= -960f && a.XMax <= 960f && a.Y >= -540f && a.YMax <= 540f, $"{bar[i]} {a} off the screen");
                for (int j = i + 1; j < bar.Length; j++)
                {
                    Assert.False(Overlaps(a, Bounds(bar[j])), $"{bar[i]} {a} overlaps {bar[j]} {Bounds(bar[j])}");
                }
            }
        }
    }

    [Fact]
    public void Without_art_the_stand_in_frame_lies_behind_the_reels_so_the_cells_stay_visible()
    {
        using var scene = new MachineSceneFixture();
        Transform frame = Find("ReelFrame").Transform;
        Transform window = Find("ReelWindow").Transform;

        Assert.Same(frame.Parent, window.Parent);
        Assert.True(frame.GetSiblingIndex() < window.GetSiblingIndex());
        Assert.True(Find("ReelBack").ActiveSelf);
    }

    // Hidden parts too (a machine without jackpots hides their read-outs, which keep their place).
    private static GameObject Find(string name) =>
        GameObject.Find(name) ?? GameObject.Find("GameUI")?.Transform.FindDeep(name)?.GameObject
        ?? throw new InvalidOperationException("no " + name + " on the machine screen");

    // Bounds in design space (origin at the centre, y up); the canvas is not scaled, a machine's reel area may be.
    private static Rect Bounds(string name) => Bounds(Find(name));

    private static Rect Bounds(GameObject go)
    {
        Vector3 scale = go.Transform.LossyScale;
        Vector2 size = RectTransform.Of(go).Size * new Vector2(scale.X, scale.Y);
        Vector3 p = go.Transform.Position;
        return new Rect(p.X - (size.X / 2f), p.Y - (size.Y / 2f), size.X, size.Y);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;

    private static bool Overlaps(Rect a, Rect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
