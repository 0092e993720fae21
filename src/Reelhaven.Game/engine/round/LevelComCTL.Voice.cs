namespace Reelhaven.Engine;

// While a machine plays, its round says whether a paid win gets the big-win voice.
public sealed partial class LevelComCTL : IBigWinVoice
{
    bool IBigWinVoice.IsBigWinVoiceDue => IsBigWinVoiceDue();
}
