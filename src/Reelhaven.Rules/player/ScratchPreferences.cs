using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// A preferences store that lives in memory only: the simulator's players and the tests.
/// Values are kept unboxed in one slot object per key, and the last few keys are remembered by
/// reference, so a spin that writes the same jackpot keys again and again neither hashes nor
/// allocates.
/// </summary>
public sealed class ScratchPreferences : IPreferences
{
    private const int Remembered = 4;

    private readonly Dictionary<string, Slot> entries = new(StringComparer.Ordinal);
    private readonly string?[] recentKeys = new string?[Remembered];
    private readonly Slot?[] recentSlots = new Slot?[Remembered];
    private int nextRecent;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key) is { Type: PreferenceType.Int } s ? s.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key) is { Type: PreferenceType.Float } s ? s.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key) is { Type: PreferenceType.String } s ? s.TextNow() ?? defaultValue : defaultValue;

    public void SetInt(string key, int value)
    {
        Slot s = Write(key);
        s.Type = PreferenceType.Int;
        s.Int = value;
        s.Text = null;
        s.HasCredits = false;
    }

    public void SetFloat(string key, float value)
    {
        Slot s = Write(key);
        s.Type = PreferenceType.Float;
        s.Float = value;
        s.Text = null;
        s.HasCredits = false;
    }

    public void SetString(string key, string value)
    {
        Slot s = Write(key);
        s.Type = PreferenceType.String;
        s.Text = value;
        s.HasCredits = false;
    }

    /// <summary>
    /// The same as storing the credits as decimal text, which is how every store keeps them, but
    /// the text is only written out when someone reads it: the jackpot pools change every paid
    /// spin, and the simulator's players never read them back.
    /// </summary>
    public void SetCreditsText(string key, long credits)
    {
        Slot s = Write(key);
        s.Type = PreferenceType.String;
        s.Text = null;
        s.Credits = credits;
        s.HasCredits = true;
    }

    public bool HasKey(string key) => Find(key) != null;

    public void DeleteKey(string key)
    {
        entries.Remove(key);
        Forget();
    }

    public void DeleteAll()
    {
        entries.Clear();
        Forget();
    }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(entries.Count);
        foreach (KeyValuePair<string, Slot> pair in entries)
        {
            Slot s = pair.Value;
            string text = s.Type switch
            {
                PreferenceType.Int => s.Int.ToString(CultureInfo.InvariantCulture),
                PreferenceType.Float => s.Float.ToString(CultureInfo.InvariantCulture),
                _ => s.TextNow() ?? string.Empty,
            };
            list.Add(new PreferenceEntry(pair.Key, s.Type, text));
        }

        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private Slot? Find(string key)
    {
        for (int i = 0; i < Remembered; i++)
        {
            if (ReferenceEquals(recentKeys[i], key))
            {
                return recentSlots[i];
            }
        }

        return entries.TryGetValue(key, out Slot? slot) ? slot : null;
    }

    private Slot Write(string key)
    {
        // A key written again and again (the jackpot pools, every paid spin) is found among the
        // recent ones without touching them.
        for (int i = 0; i < Remembered; i++)
        {
            if (ReferenceEquals(recentKeys[i], key) && recentSlots[i] is { } recent)
            {
                return recent;
            }
        }

        Slot? slot = Find(key);
        if (slot == null)
        {
            slot = new Slot();
            entries[key] = slot;
        }

        recentKeys[nextRecent] = key;
        recentSlots[nextRecent] = slot;
        nextRecent = (nextRecent + 1) % Remembered;
        return slot;
    }

    private void Forget()
    {
        Array.Clear(recentKeys);
        Array.Clear(recentSlots);
    }

    private sealed class Slot
    {
        public PreferenceType Type;
        public int Int;
        public float Float;
        public string? Text;
        public long Credits;
        public bool HasCredits;

        public string? TextNow()
        {
            if (HasCredits && Text is null)
            {
                Text = Credits.ToString(CultureInfo.InvariantCulture);
            }

            return Text;
        }
    }
}
