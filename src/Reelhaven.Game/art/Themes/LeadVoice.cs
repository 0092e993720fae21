namespace Reelhaven.Art;

/// <summary>The instrument family that leads a machine's music loop.</summary>
public enum LeadVoice
{
    Bell,
    Pluck,
    Organ,
    Brass,
    Marimba,
    Synth,
}
