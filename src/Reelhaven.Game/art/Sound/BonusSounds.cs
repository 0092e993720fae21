/*
 * Builds short bonus-board effects. Each method makes a fresh SoundBuffer, adds generated notes at
 * start times given in seconds and returns it. Room comes after the last Add, so it acts on the
 * whole mix.
 */
namespace Reelhaven.Art;

/// <summary>The bonus boards' own effects: a coin dropping on a board, a bomb, a clock's bell.</summary>
internal static class BonusSounds
{
    public static SoundBuffer DropCoin()
    {
        var b = new SoundBuffer(0.7f);
        b.Add(Voices.Chime(Notes.Hz(88), 0.35f), 0f, 0.5f);
        EffectSounds.AddCoins(b, 61, 0.02f, 0.3f, 6, 0.35f);
        b.Room(0.15f);
        return b;
    }

    public static SoundBuffer Boom()
    {
        var b = new SoundBuffer(1.1f);
        b.Add(Drums.Kick(0.9f), 0f, 1f);
        b.Add(Drums.Burst(71, 0.6f), 0f, 0.8f);
        b.Add(Drums.Thump(60, 0.5f, 72), 0.02f, 0.9f);
        b.Room(0.3f);
        return b;
    }

    public static SoundBuffer ClockBell()
    {
        var b = new SoundBuffer(0.8f);
        b.Add(Voices.Chime(Notes.Hz(84), 0.6f), 0f, 0.5f);
        // Seven semitones above the first chime and 0.08 s later, so two strikes are heard.
        b.Add(Voices.Chime(Notes.Hz(91), 0.5f), 0.08f, 0.4f);
        b.Room(0.2f);
        return b;
    }
}
