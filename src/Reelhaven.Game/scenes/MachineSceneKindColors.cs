using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;

namespace Reelhaven.Scenes;

/// <summary>A colour per symbol kind, for reels drawn without the machine's pictures.</summary>
internal static class MachineSceneKindColors
{
    public static Color Of(CardType kind) => kind switch
    {
        CardType.DefCard => new Color(0.15f, 0.15f, 0.2f),
        CardType.Wild => new Color(1f, 0.85f, 0.2f),
        CardType.FreeSpin => new Color(0.2f, 0.9f, 0.5f),
        CardType.Bonus => new Color(0.9f, 0.3f, 0.9f),
        CardType.Jackpot => new Color(0.95f, 0.2f, 0.2f),
        _ => Color.FromHex(0x3060A0 + ((uint)kind * 0x0B1307)),
    };
}
