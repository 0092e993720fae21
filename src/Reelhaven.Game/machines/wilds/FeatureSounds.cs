using Reelhaven.Engine;

namespace Reelhaven.Machines;

/// <summary>The sound effects the machines' features play, from the game's synthesised set.</summary>
internal static class FeatureSounds
{
    public const string ReelTurnsWild = "Effect/EF_FreeSpinAnm2";
    public const string WildFlash = "Effect/effectFlag";
    public const string Flames = "Effect/Boom";
    public const string BigWildGrows = "Effect/wow";
    public const string LinesDoubled = "Effect/EF_WinText";

    public static void Play(string name) => GameContext.Current.Sound.PlayEffect(name);
}
