namespace Reelhaven;

public sealed partial class GameDate
{
    // Level03 and Level22 carry a voice of their own on big wins.
    private partial bool InVoicelessMachine() => false;

    private partial void StartSoundDucking()
    {
    }
}
