/*
 * Keeps preferences in a dictionary for tests, storing the type beside each value. The setters
 * replace both together, and a typed getter returns the value only if the stored type is its own,
 * otherwise the caller's default, so nothing is converted on reading.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core;

/// <summary>A typed in-memory store for tests; a key keeps the type it was last set with.</summary>
internal sealed class MemoryPreferences : IPreferences
{
    /// <summary>
    /// Ordinal sorting gives Entries the same order under any culture, with "B" ahead of "a".
    /// </summary>
    private readonly SortedDictionary<string, (PreferenceType Type, object Value)> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? (int)v.Value : defaultValue;

    /// <summary>
    /// After SetInt("x", 3), GetFloat("x", 1f) returns 1, although HasKey("x") is true.
    /// </summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Float ? (float)v.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.String ? (string)v.Value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (PreferenceType.Int, value);

    public void SetFloat(string key, float value) => values[key] = (PreferenceType.Float, value);

    public void SetString(string key, string value) => values[key] = (PreferenceType.String, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Builds a new list, so later changes to the store do not reach it. The invariant culture
    /// writes 1.5 with a point on any machine.
    /// </summary>
    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>();
        foreach (var pair in values)
        {
            list.Add(new PreferenceEntry(pair.Key, pair.Value.Type, Convert.ToString(pair.Value.Value, CultureInfo.InvariantCulture) ?? string.Empty));
        }

        return list;
    }

    public PreferenceType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;
}
