/*
 * Paints the spin button: its picture, its captions and, for some styles, whether it can be
 * clicked. Setting CurShowSpinType runs ApplyStyle, whereas ShowFreeSpinLook paints directly and
 * leaves curShowSpinType as it was, so a click still acts on the style set before. Labels and
 * images that are null are skipped.
 */
using System.Globalization;

namespace Reelhaven.Ui;

// What the button shows: its picture and captions for each style, and the free-spin look.
public sealed partial class UISpinButton
{
    /// <summary>The free-spin look before each free spin: the counter and "FREE" / "SPIN".</summary>
    public void ShowFreeSpinLook(int counter)
    {
        if (spinImg != null && freeSpinSpi != null)
        {
            spinImg.Sprite = freeSpinSpi;
        }

        SetText(spinText, counter.ToString(CultureInfo.InvariantCulture));
        SetText(spinTips, "FREE", 50f);
        SetSecondTip("SPIN");
    }

    /// <summary>The second caption, used during free spins.</summary>
    public void SetSecondTip(string tip) => SetText(spinTips2, tip);

    private void ApplyStyle(ShowSpinType style)
    {
        switch (style)
        {
            case ShowSpinType.autoSpinType:
                SetPicture(autoSpinSpi);
                Enable();
                SetText(spinText, "AUTO");
                SetText(spinTips, "SPIN", 50f);
                break;
            case ShowSpinType.normalSpinType:
                SetPicture(normalSpinSpi);
                Enable();
                SetText(spinText, "SPIN");
                SetText(spinTips, "HOLD FOR AUTOSPIN", 22f);
                break;
            case ShowSpinType.unClickSpin:
                // The button is not enabled here: a tap on STOP disables it, and it must stay so
                // until the auto or normal style is applied.
                SetPicture(unClickSpinSpi);
                SetText(spinText, "STOP");
                SetText(spinTips, string.Empty, 22f);
                break;
            default:
                break;
        }
    }

    private void Enable()
    {
        if (spinButton != null)
        {
            spinButton.Interactable = true;
        }
    }

    /// <summary>
    /// Without a sprite the previous picture stays.
    /// </summary>
    private void SetPicture(Platform.Sprite? sprite)
    {
        if (spinImg != null && sprite != null)
        {
            spinImg.Sprite = sprite;
        }
    }

    /// <summary>
    /// A fontSize of 0 keeps the label's size. Captions that share a label pass their own, as
    /// spinTips does with 50 for "SPIN" and 22 for "HOLD FOR AUTOSPIN".
    /// </summary>
    private static void SetText(Platform.Text? text, string value, float fontSize = 0f)
    {
        if (text == null)
        {
            return;
        }

        text.Value = value;
        if (fontSize > 0f)
        {
            text.FontSize = fontSize;
        }
    }
}
