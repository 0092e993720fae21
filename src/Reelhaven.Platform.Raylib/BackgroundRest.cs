namespace Reelhaven.Platform.Raylib;

/// <summary>
/// What the window does while it rests in the background (<see cref="InputState.RestingInBackground"/>):
/// it draws a few frames a second instead of sixty and its sound goes quiet; both come back
/// with the focus. The player's own sound switches are left as they were.
/// </summary>
internal sealed class BackgroundRest(IAudioDevice audio, bool fixedFrames)
{
    public const int RestingFramesPerSecond = 5;
    public const int FramesPerSecond = 60;

    private bool resting;
    private bool musicWasMuted;
    private bool effectsWereMuted;

    public void Follow(InputState input)
    {
        // A run on fixed frames (a screenshot at frame N) keeps its pace whatever has the focus.
        bool rest = input.RestingInBackground && !fixedFrames;
        if (rest == resting)
        {
            return;
        }

        resting = rest;
        if (rest)
        {
            musicWasMuted = audio.MusicMuted;
            effectsWereMuted = audio.EffectsMuted;
            audio.MusicMuted = true;
            audio.EffectsMuted = true;
            GameWindow.SetFrameCap(RestingFramesPerSecond);
            Log.Info("the window went to the background: auto spin holds, sound off, " + RestingFramesPerSecond + " frames a second");
        }
        else
        {
            audio.MusicMuted = musicWasMuted;
            audio.EffectsMuted = effectsWereMuted;
            GameWindow.SetFrameCap(FramesPerSecond);
            Log.Info("the window has the focus again");
        }
    }
}
