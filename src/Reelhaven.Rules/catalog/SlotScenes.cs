namespace Reelhaven.Engine;

/// <summary>Scene numbers of the machines that the common rules single out.</summary>
public static class SlotScenes
{
    /// <summary>Scene number of machine Level01; Level NN is at NN + 2.</summary>
    public const int Level01 = 3;
    public const int Level03 = 5;
    public const int Level13 = 15;
    public const int Level15 = 17;
    public const int Level16 = 18;
    public const int Level21 = 23;
    public const int Level22 = 24;

    /// <summary>Whether <paramref name="scene"/> is one of the 22 machines' scene numbers.</summary>
    public static bool IsMachine(int scene) => scene >= Level01 && scene <= Level22;

    /// <summary>Scene number of a machine name "LevelNN", or -1 for anything else.</summary>
    public static int FromName(string name)
    {
        if (name.Length == 7 && name.StartsWith("Level", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(name.AsSpan(5), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n >= 1 && n <= 22)
        {
            return n + 2;
        }

        return -1;
    }
}
