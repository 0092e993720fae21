using Reelhaven.Engine;
using Reelhaven.Platform;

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

    public const string MultiplierDrawn = "Effect/EF_WinText";
    public const string CardsRoll = "Effect/Roll";
    public const string MeterFull = "Effect/free_spin_accelerate";
    public const string EggCollected = "Effect/wow";

    /// <summary>Plays <paramref name="name"/> on the sound of the game <paramref name="owner"/> belongs to.</summary>
    public static void Play(Behaviour owner, string name) => GameContext.For(owner.GameObject.Host).Sound.PlayEffect(name);
}
