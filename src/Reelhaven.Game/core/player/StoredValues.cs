using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// Reads the player's stored numbers with their ranges checked. A value that is not a number,
/// is of another type or lies outside its range is replaced by a sound one: the replacement is
/// written back under the same key (only that key) and a log line names the key, what was
/// stored and what is used now. Nothing here throws, whatever the store holds.
/// </summary>
public static class StoredValues
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>What a key holds, found through the typed reads alone (a read of another type gives its default).</summary>
    public static PreferenceType? KindOf(IPreferences prefs, string key)
    {
        if (!prefs.HasKey(key))
        {
            return null;
        }

        if (prefs.GetInt(key, 1) == prefs.GetInt(key, 2))
        {
            return PreferenceType.Int;
        }

        float a = prefs.GetFloat(key, 1f);
        if (a.Equals(prefs.GetFloat(key, 2f)))
        {
            return PreferenceType.Float;
        }

        return PreferenceType.String;
    }

    /// <summary>The stored text of a key whatever its type, for log lines.</summary>
    public static string Shown(IPreferences prefs, string key) => KindOf(prefs, key) switch
    {
        PreferenceType.Int => prefs.GetInt(key, 0).ToString(Inv),
        PreferenceType.Float => prefs.GetFloat(key, 0f).ToString("R", Inv),
        PreferenceType.String => "\"" + prefs.GetString(key, string.Empty) + "\"",
        _ => "nothing",
    };

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>]; a missing key gives the default without a word.</summary>
    public static int Int(IPreferences prefs, string key, int defaultValue, int min, int max, StoreRepairs? repairs = null)
    {
        switch (KindOf(prefs, key))
        {
            case null:
                return defaultValue;
            case PreferenceType.Int:
                int stored = prefs.GetInt(key, defaultValue);
                if (stored >= min && stored <= max)
                {
                    return stored;
                }

                return Replace(prefs, key, stored.ToString(Inv), stored < min ? min : max, min, max, repairs);
            default:
                return Replace(prefs, key, Shown(prefs, key), defaultValue, min, max, repairs);
        }
    }

    /// <summary>A finite number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Float(IPreferences prefs, string key, float defaultValue, float min, float max, StoreRepairs? repairs = null)
    {
        switch (KindOf(prefs, key))
        {
            case null:
                return defaultValue;
            case PreferenceType.Float:
                float stored = prefs.GetFloat(key, defaultValue);
                if (float.IsFinite(stored) && stored >= min && stored <= max)
                {
                    return stored;
                }

                float sound = float.IsFinite(stored) ? Math.Clamp(stored, min, max) : defaultValue;
                Log.Error(Line(key, stored.ToString("R", Inv), sound.ToString("R", Inv), "a number from " + min.ToString(Inv) + " to " + max.ToString(Inv)));
                repairs?.Add(Told(key, stored.ToString("R", Inv), sound.ToString("R", Inv)));
                prefs.SetFloat(key, sound);
                return sound;
            case PreferenceType.Int:
                // An integer where a fraction belongs is the same number in another form.
                float converted = prefs.GetInt(key, 0);
                float kept = Math.Clamp(converted, min, max);
                Log.Error(Line(key, Shown(prefs, key), kept.ToString("R", Inv), "a number stored as a fraction"));
                if (kept != converted)
                {
                    repairs?.Add(Told(key, Shown(prefs, key), kept.ToString("R", Inv)));
                }

                prefs.SetFloat(key, kept);
                return kept;
            default:
                Log.Error(Line(key, Shown(prefs, key), defaultValue.ToString("R", Inv), "a number"));
                repairs?.Add(Told(key, Shown(prefs, key), defaultValue.ToString("R", Inv)));
                prefs.SetFloat(key, defaultValue);
                return defaultValue;
        }
    }

    /// <summary>A credit amount (64-bit text, or an integer from earlier versions) in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static long Credits(IPreferences prefs, string key, long defaultValue, long min, long max = CreditBounds.MaxCredits, StoreRepairs? repairs = null)
    {
        if (!prefs.HasKey(key))
        {
            return defaultValue;
        }

        if (!StoredCredits.TryRead(prefs, key, out long stored))
        {
            Log.Error(Line(key, Shown(prefs, key), defaultValue.ToString(Inv), "a whole number of credits"));
            repairs?.Add(Told(key, Shown(prefs, key), defaultValue.ToString("n0", Inv)));
            StoredCredits.Write(prefs, key, defaultValue);
            return defaultValue;
        }

        if (stored >= min && stored <= max)
        {
            return stored;
        }

        long sound = stored < min ? min : max;
        Log.Error(Line(key, Shown(prefs, key), sound.ToString(Inv), "credits from " + min.ToString(Inv) + " to " + max.ToString(Inv)));
        repairs?.Add(Told(key, Shown(prefs, key), sound.ToString("n0", Inv)));
        StoredCredits.Write(prefs, key, sound);
        return sound;
    }

    private static int Replace(IPreferences prefs, string key, string stored, int sound, int min, int max, StoreRepairs? repairs)
    {
        Log.Error(Line(key, stored, sound.ToString(Inv), "a whole number from " + min.ToString(Inv) + " to " + max.ToString(Inv)));
        repairs?.Add(Told(key, stored, sound.ToString(Inv)));
        prefs.SetInt(key, sound);
        return sound;
    }

    /// <summary>A repair in the player's words: what was stored (cut short when long) and what is used now.</summary>
    public static string Told(string key, string stored, string used) =>
        "• " + key + " held " + (stored.Length > 40 ? stored[..40] + "…" : stored) + "; " + used + " is used now.";

    private static string Line(string key, string stored, string used, string expected) =>
        "stored value " + key + " was " + stored + ", expected " + expected + "; using " + used;
}
