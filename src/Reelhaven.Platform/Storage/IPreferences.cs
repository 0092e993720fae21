namespace Reelhaven.Platform;

/// <summary>
/// The player's persistent key-value store: int, float and string values. Every set is
/// durable before it returns, so a crash right after a set loses nothing.
/// A key holds one value; setting it with another type replaces the value and its type.
/// Reading with the wrong type (or a missing key) gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Every stored entry, in key order (the prefs command and diagnostics).</summary>
    IReadOnlyList<PreferenceEntry> Entries();

    /// <summary>
    /// Groups the sets and deletes made until the returned handle is disposed into one durable
    /// write: after a crash either all of them are in the store or none. Batches nest; the
    /// outermost one writes. A store kept in memory has nothing to group.
    /// </summary>
    IDisposable BeginBatch() => NoBatch.Instance;
}

/// <summary>The batch of a store that writes nothing to disk.</summary>
public sealed class NoBatch : IDisposable
{
    public static readonly NoBatch Instance = new();

    public void Dispose()
    {
    }
}

public enum PreferenceType
{
    Int,
    Float,
    String,
}

public readonly record struct PreferenceEntry(string Key, PreferenceType Type, string Value);
