/*
 * Holds each preference in a dictionary under its exact, case-sensitive key, together with the
 * type it was last written as. Getters return a value only when the stored type matches the one
 * asked for, and setters replace the whole entry, type included. Nothing is written to disk, so
 * the contents go with the object.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven;

/// <summary>
/// A preferences store that lives in memory only: the simulator's players and the tests.
/// Values are kept unboxed so a spin that writes the jackpot keys allocates nothing.
/// </summary>
public sealed class ScratchPreferences : IPreferences
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out Entry e) && e.Type == PreferenceType.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out Entry e) && e.Type == PreferenceType.Float ? e.Float : defaultValue;

    /// <summary>
    /// A stored null also gives the default, although HasKey still reports the key as present.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out Entry e) && e.Type == PreferenceType.String ? e.Text ?? defaultValue : defaultValue;

    /// <summary>
    /// Changes the key's type as well: after SetFloat("x", 2f) then SetInt("x", 3), GetFloat("x")
    /// gives its default again.
    /// </summary>
    public void SetInt(string key, int value) => entries[key] = new Entry(PreferenceType.Int, value, 0f, null);

    public void SetFloat(string key, float value) => entries[key] = new Entry(PreferenceType.Float, 0, value, null);

    public void SetString(string key, string value) => entries[key] = new Entry(PreferenceType.String, 0, 0f, value);

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(entries.Count);
        foreach (KeyValuePair<string, Entry> pair in entries)
        {
            // Invariant culture keeps the decimal point the same on every system, so 0.5 is "0.5"
            // and not "0,5".
            string text = pair.Value.Type switch
            {
                PreferenceType.Int => pair.Value.Int.ToString(CultureInfo.InvariantCulture),
                PreferenceType.Float => pair.Value.Float.ToString(CultureInfo.InvariantCulture),
                _ => pair.Value.Text ?? string.Empty,
            };
            list.Add(new PreferenceEntry(pair.Key, pair.Value.Type, text));
        }

        // A dictionary promises no order, so sorting by key makes the listing repeatable.
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private readonly record struct Entry(PreferenceType Type, int Int, float Float, string? Text);
}
