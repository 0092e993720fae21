using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One playing card of the double-up's row: its suit and colour and its picture.</summary>
public sealed class APoker : Behaviour
{
    public enum PokerKind
    {
        Spade = 1,
        Heart = 2,
        Club = 3,
        Diamond = 4,
    }

    public enum PokerColor
    {
        Black = 1,
        Red = 2,
    }

    public PokerKind myPokerKind = PokerKind.Spade;
    public PokerColor myPokerColor = PokerColor.Black;

    /// <summary>The card's face and its suit label.</summary>
    public Image? face;
    public Text? label;

    public bool faceUp;

    public PokerKind MyPokerKind
    {
        get => myPokerKind;
        set
        {
            myPokerKind = value;
            myPokerColor = ColorOf(value);
        }
    }

    public PokerColor MyPokerColor => myPokerColor;

    /// <summary>Sets kind and colour from 1 to 4; other values change nothing.</summary>
    public int MyPokerInt
    {
        get => (int)myPokerKind;
        set
        {
            if (value is >= 1 and <= 4)
            {
                MyPokerKind = (PokerKind)value;
            }
        }
    }

    public static PokerColor ColorOf(PokerKind kind) => kind is PokerKind.Heart or PokerKind.Diamond ? PokerColor.Red : PokerColor.Black;

    public static string NameOf(PokerKind kind) => kind switch
    {
        PokerKind.Spade => "SPADE",
        PokerKind.Heart => "HEART",
        PokerKind.Club => "CLUB",
        _ => "DIAMOND",
    };

    /// <summary>Draws a new kind for the card.</summary>
    public void SetKind() => MyPokerInt = GameRandom.Range(1, 5);

    public void ShowFace(bool up)
    {
        faceUp = up;
        if (face is not null)
        {
            face.Color = up ? Color.White : new Color(0.55f, 0.1f, 0.15f);
        }

        if (label is not null)
        {
            label.Value = up ? NameOf(myPokerKind) : "?";
            label.Color = up && myPokerColor == PokerColor.Red ? new Color(0.85f, 0.1f, 0.15f) : up ? new Color(0.08f, 0.08f, 0.1f) : FormPalette.Gold;
        }
    }

    /// <summary>2 when the colour is right, else 0.</summary>
    public int ShowPoker(PokerColor color) => color == myPokerColor ? 2 : 0;

    /// <summary>4 when the suit is right, else 0.</summary>
    public int ShowPoker(PokerKind kind) => kind == myPokerKind ? 4 : 0;
}
