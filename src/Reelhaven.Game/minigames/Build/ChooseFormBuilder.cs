/*
 * Builds the node tree of the bonus choice under the caller's parent and wires it to a
 * MiniGameChooseForm, returned with its mask, panel, two buttons and show sound set. The component
 * sits on the root and the visible panel is a child, so switching the panel off leaves the
 * component's own object active. Children are added back to front: the panel picture first, then
 * the banner, hint, cards and captions.
 */
using System.Numerics;
using Reelhaven.Platform;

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
        GameObject root = UiKit.Node(parent, "MiniGameChooseForm", new Vector2(0, 0), new Vector2(1920, 1080));
        MiniGameChooseForm chooser = root.AddComponent<MiniGameChooseForm>();
        chooser.mask = mask;

        GameObject form = UiKit.Node(root.Transform, "MiniGameChooseFormPanel", new Vector2(0, 0), new Vector2(1300, 820));
        chooser.form = form;
        UiKit.PictureOf(form.Transform, "ChoosePanel", new Vector2(0, -20), new Vector2(1300, 780), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        UiKit.PictureOf(form.Transform, "ChooseTitle", new Vector2(0, 360), new Vector2(1100, 200), MiniGameSprites.Get(MiniGameSprites.ChooseTitle), hit: false);
        UiKit.Label(form.Transform, "ChooseHint", new Vector2(0, 236), new Vector2(1100, 50), "THREE BONUS SYMBOLS! PICK YOUR GAME", 34, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        // The cards mirror each other about the panel's middle: 440 wide at x -290 and 290, they
        // cover -510 to -70 and 70 to 510, leaving a gap of 140. Each caption repeats its card's
        // x, so a card and its caption must move together.
        chooser.quickBonusBtn = UiKit.Press(form.Transform, QuickButtonName, new Vector2(-290, -60), new Vector2(440, 420), MiniGameSprites.Get(MiniGameSprites.QuickCard), Color.White, pressedScale: 0.94f);
        chooser.clsBonusBtn = UiKit.Press(form.Transform, ClassicButtonName, new Vector2(290, -60), new Vector2(440, 420), MiniGameSprites.Get(MiniGameSprites.ClassicCard), Color.White, pressedScale: 0.94f);
        UiKit.Label(form.Transform, "QuickCaption", new Vector2(-290, -320), new Vector2(440, 44), "INSTANT PRIZE", 30, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(form.Transform, "ClassicCaption", new Vector2(290, -320), new Vector2(440, 44), "PLAY FOR BIG WINS", 30, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        chooser.showAudio = UiKit.Clip(parent.GameObject.Host, "UI/UI_FormShow");
        return chooser;
    }
}
