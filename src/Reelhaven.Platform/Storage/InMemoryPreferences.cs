namespace Reelhaven.Platform;

/// <summary>
/// A preferences store that lives only as long as the process: for tests and the simulator.
/// Same rules as <see cref="SqlitePreferences"/> (a set replaces value and type; a read of
/// the wrong type gives the default). Thread-safe.
/// </summary>
public sealed class InMemoryPreferences : IPreferences
{
    private readonly PreferenceTable table = new();

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (table)
        {
            return table.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (table)
        {
            return table.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (table)
        {
            return table.GetString(key, defaultValue);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (table)
        {
            table.SetInt(key, value);
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (table)
        {
            table.SetFloat(key, value);
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (table)
        {
            table.SetString(key, value);
        }
    }

    public bool HasKey(string key)
    {
        lock (table)
        {
            return table.HasKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (table)
        {
            table.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (table)
        {
            table.Clear();
        }
    }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        lock (table)
        {
            return table.Entries();
        }
    }
}
