/*
 * Checks the panel where a player picks a prize for a free-spin series, and the panel that then
 * shows the prize while the series runs. The constructor wires a FreespinChoosePanel by hand with
 * four buttons, an icon for each and a separate picture for each prize and state, so the tests can
 * tell pictures apart by reference. A pick takes three calls in order: OpenChoosePanel,
 * SetChooseIconBet with the prize, then OnBtncurWinCreditsBet with the button's index.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.FreeSpin;

public sealed class FreespinChoosePanelTests
{
    private const float Frame = 1f / 60f;

    private readonly GameHost host = new GameHost().Entered();
    private readonly FreespinChoosePanel panel;

    public FreespinChoosePanelTests()
    {
        // A fixed seed makes whatever is drawn from GameRandom the same on each run.
        GameRandom.Seed(7);
        UiSystem.Install(host);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        panel = new GameObject("FreespinChoosePanel", canvas.Transform).AddComponent<FreespinChoosePanel>();
        panel.choosePanel = new GameObject("ChoosePanel", canvas.Transform);
        panel.showPanel = new GameObject("ShowPanel", canvas.Transform);
        for (int i = 0; i < 4; i++)
        {
            var button = new GameObject("Choose" + i, panel.choosePanel.Transform);
            Image face = button.AddComponent<Image>();
            Button b = button.AddComponent<Button>();
            // The pick test reads the dimmed colour from this graphic, so each button needs one.
            b.TargetGraphic = face;
            panel.chooseBtns.Add(b);
            // Icon i must belong to button i: the tests use the picked button's index for both
            // lists.
            panel.chooseIconBet.Add(new GameObject("Icon" + i, button.Transform).AddComponent<Image>());
        }

        panel.spr2 = Picture("x2");
        panel.spr3 = Picture("x3");
        panel.spr5 = Picture("x5");
        panel.sprChooseWild = Picture("wild reels");
        panel.sprWild = Picture("wild state");
        panel.sprNormalSpin = Picture("normal state");
        panel.sprExtraSpin = Picture("extra state");
        panel.txtExtraCount = new GameObject("Extra", panel.showPanel.Transform).AddComponent<Text>();
        panel.imgCurState = new GameObject("State", panel.showPanel.Transform).AddComponent<SpriteRenderer>();
        panel.imgCurBet = new GameObject("Bet", panel.showPanel.Transform).AddComponent<SpriteRenderer>();
        host.Step(Frame);
    }

    /// <summary>
    /// Prize 3 stands for the x3 picture and -1 for the wild reels; each is picked on a different
    /// button to show that the prize follows the pick.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 2)]
    public void A_pick_shows_the_prize_under_the_button_and_every_other_prize_once_on_the_others(int prize, int picked)
    {
        panel.OpenChoosePanel();
        panel.SetChooseIconBet(prize);
        Sprite chosen = prize == -1 ? panel.sprChooseWild! : panel.spr3!;

        panel.OnBtncurWinCreditsBet(picked);
        host.Step(Frame);

        Assert.Same(chosen, panel.chooseIconBet[picked].Sprite);
        Assert.Same(panel.chooseIconBet[picked], panel.curChooseIconBet);
        var others = panel.chooseIconBet.Where((_, i) => i != picked).Select(icon => icon.Sprite).ToList();
        // The prizes are x2, x3, x5 and wild reels. With x3 under button 0, the other three icons
        // must show three different pictures, none of them x3, while their order is left open.
        Assert.Equal(3, others.Distinct().Count());
        Assert.DoesNotContain(chosen, others);
        Assert.All(panel.chooseIconBet, icon => Assert.True(icon.GameObject.ActiveSelf));
        Assert.All(panel.chooseBtns, b => Assert.False(b.Interactable));
        Assert.All(panel.chooseBtns, b => Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), b.TargetGraphic!.Color));
    }

    [Fact]
    public void Reopening_enables_every_button_and_hides_the_icons()
    {
        // A full pick comes first, so that the second opening has disabled buttons and visible
        // icons to undo.
        panel.OpenChoosePanel();
        panel.SetChooseIconBet(2);
        panel.OnBtncurWinCreditsBet(1);

        panel.OpenChoosePanel();

        Assert.All(panel.chooseBtns, b => Assert.True(b.Interactable));
        Assert.All(panel.chooseIconBet, icon => Assert.False(icon.GameObject.ActiveSelf));
        Assert.Equal(string.Empty, panel.txtExtraCount!.Value);
    }

    [Fact]
    public void The_series_panel_shows_the_prize_the_extra_spins_and_ignores_unknown_values()
    {
        panel.SetBet(5);
        Assert.Same(panel.sprNormalSpin, panel.imgCurState!.Sprite);
        Assert.Same(panel.spr5, panel.imgCurBet!.Sprite);

        panel.SetBet(-1);
        Assert.Same(panel.sprWild, panel.imgCurState.Sprite);
        Assert.Same(panel.sprChooseWild, panel.curChooseBet);

        // 4 is no known prize. Both setters must leave the pictures as the -1 call above set them,
        // so this step depends on coming after it.
        panel.SetBet(4);
        panel.SetChooseIconBet(4);
        Assert.Same(panel.sprWild, panel.imgCurState.Sprite);
        Assert.Same(panel.sprChooseWild, panel.curChooseBet);

        // Setting the extra spins also changes the state picture, which is why the checks on the
        // wild state come before this call.
        panel.SetExtraCount(6);
        Assert.Equal("6", panel.txtExtraCount!.Value);
        Assert.Same(panel.sprExtraSpin, panel.imgCurState.Sprite);
    }

    [Fact]
    public void Opening_the_series_panel_keeps_the_prize_picture_empty_for_ten_frames()
    {
        panel.OpenShowFreespinPanel();
        // A picture is put back after each of the first nine steps. The tenth step must still
        // clear the one set after the ninth, and from the eleventh on a picture set by the test
        // has to stay.
        for (int i = 0; i < 9; i++)
        {
            host.Step(Frame);
            panel.imgCurBet!.Sprite = panel.spr2;
        }

        host.Step(Frame);
        Assert.Null(panel.imgCurBet!.Sprite);
        Assert.True(panel.showPanel!.ActiveSelf);

        panel.imgCurBet.Sprite = panel.spr2;
        host.RunFrames(3, Frame);
        Assert.Same(panel.spr2, panel.imgCurBet.Sprite);
    }

    /// <summary>
    /// Each call makes a new sprite, which Assert.Same relies on; 2 x 2 pixels at four bytes each
    /// make the 16 bytes.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.Whole(new Texture2D(name, 2, 2, new byte[16]), name);
}
