namespace Reelhaven.Platform;

public enum AudioEventKind
{
    MusicStarted,
    MusicPaused,
    MusicResumed,
    MusicStopped,

    /// <summary>A music clip that does not loop played to its end.</summary>
    MusicEnded,
    EffectPlayed,
    EffectsStopped,
}

/// <summary>
/// One thing the recording device was asked to do. <see cref="Volume"/> is what the player would
/// have heard: for an effect its own volume times the channel volume, for music the channel
/// volume; 0 while the channel is muted.
/// </summary>
public readonly record struct AudioEvent(float Time, AudioEventKind Kind, string ClipName, float Volume);
