namespace Reelhaven.Ui;

/// <summary>The colour of a stock button; the art has one picture per look ("UI/Button/Gold"...).</summary>
public enum ButtonLook
{
    Gold,
    Green,
    Blue,
    Red,
    Purple,
}
