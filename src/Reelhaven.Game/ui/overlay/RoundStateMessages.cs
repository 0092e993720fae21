using System.Globalization;

namespace Reelhaven;

/// <summary>
/// Names of the round-state messages the overlay listens to: "CurLevelStateType_" + the state's
/// number + "_" + its name, as the machine's state holder broadcasts them.
/// </summary>
public static class RoundStateMessages
{
    public const int None = 0;
    public const int ARoundStart = 12;
    public const int PlaySpinAnm = 26;
    public const int ASpinEnd = 52;
    public const int FreeSpin = 54;
    public const int PlayARoundWinAnm = 60;

    public static string Name(int state, string stateName) =>
        "CurLevelStateType_" + state.ToString(CultureInfo.InvariantCulture) + "_" + stateName;

    public static string NoneName => Name(None, "none");

    public static string ARoundStartName => Name(ARoundStart, nameof(ARoundStart));

    public static string PlaySpinAnmName => Name(PlaySpinAnm, nameof(PlaySpinAnm));

    public static string ASpinEndName => Name(ASpinEnd, nameof(ASpinEnd));

    public static string PlayARoundWinAnmName => Name(PlayARoundWinAnm, nameof(PlayARoundWinAnm));
}
