using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>
/// Builds the bonus choice: a gold-rimmed panel with a banner and two big cards. Buttons:
/// "MiniGameQuickBonusButton", "MiniGameClassicBonusButton".
/// </summary>
public static class ChooseFormBuilder
{
    public const string QuickButtonName = "MiniGameQuickBonusButton";
    public const string ClassicButtonName = "MiniGameClassicBonusButton";

    public static MiniGameChooseForm Build(Transform parent, UITopMask mask)
    {
        GameObject root = Node("MiniGameChooseForm", parent, 0, 0, 1920, 1080);
        MiniGameChooseForm chooser = root.AddComponent<MiniGameChooseForm>();
        chooser.mask = mask;

        GameObject form = Node("MiniGameChooseFormPanel", root.Transform, 0, 0, 1300, 820);
        chooser.form = form;
        Img("ChoosePanel", form.Transform, MiniGameSprites.Panel, 0, -20, 1300, 780, sliced: true);
        Deco("ChooseTitle", form.Transform, MiniGameSprites.ChooseTitle, 0, 360, 1100, 200);
        Txt("ChooseHint", form.Transform, "THREE BONUS SYMBOLS! PICK YOUR GAME", 0, 236, 1100, 50, 34, Cream);
        chooser.quickBonusBtn = Btn(QuickButtonName, form.Transform, MiniGameSprites.QuickCard, -290, -60, 440, 420);
        chooser.clsBonusBtn = Btn(ClassicButtonName, form.Transform, MiniGameSprites.ClassicCard, 290, -60, 440, 420);
        Txt("QuickCaption", form.Transform, "INSTANT PRIZE", -290, -320, 440, 44, 30, Gold);
        Txt("ClassicCaption", form.Transform, "PLAY FOR BIG WINS", 290, -320, 440, 44, 30, Gold);
        chooser.showAudio = Clip("UI/UI_FormShow");
        return chooser;
    }
}
