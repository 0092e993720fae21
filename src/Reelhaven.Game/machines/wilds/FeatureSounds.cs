/*
 * Names the sound cues that feature presenters use and sends them to the current game context's
 * sound player as effects.
 */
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
    public const string CellsFall = "Effect/FallDown";
    public const string CardStop = "Effect/EF_CardStop";
    public const string ColumnsShift = "Effect/Roll";
    public const string CellsSwap = "Effect/EF_fanpai";

    /// <summary>
    /// Looks up the context on each call, so the cue plays in whichever context is current then.
    /// </summary>
    public static void Play(string name) => GameContext.Current.Sound.PlayEffect(name);
}
