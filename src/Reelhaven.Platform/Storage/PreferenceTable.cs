using System.Globalization;

namespace Reelhaven.Platform;

/// <summary>
/// The in-memory side of a preferences store: one typed value per key, with the rules every
/// store shares (a set replaces value and type; a read of the wrong type gives the default).
/// Values are kept as their text form too, which is what the file holds and what
/// <see cref="IPreferences.Entries"/> shows. Not thread-safe; the stores lock around it.
/// </summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);

    public int Count => slots.Count;

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return slots.TryGetValue(key, out Slot slot) && slot.Type == PreferenceType.Int ? slot.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return slots.TryGetValue(key, out Slot slot) && slot.Type == PreferenceType.Float ? slot.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return slots.TryGetValue(key, out Slot slot) && slot.Type == PreferenceType.String ? slot.Text : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return slots.ContainsKey(key);
    }

    /// <summary>Stores an int and returns its text form (what goes to the file).</summary>
    public string SetInt(string key, int value)
    {
        string text = FormatInt(value);
        slots[key] = new Slot(PreferenceType.Int, value, 0f, text);
        return text;
    }

    public string SetFloat(string key, float value)
    {
        string text = FormatFloat(value);
        slots[key] = new Slot(PreferenceType.Float, 0, value, text);
        return text;
    }

    public void SetString(string key, string value) =>
        slots[key] = new Slot(PreferenceType.String, 0, 0f, value);

    public bool Remove(string key) => slots.Remove(key);

    public void Clear() => slots.Clear();

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var entries = new PreferenceEntry[slots.Count];
        int i = 0;
        foreach (KeyValuePair<string, Slot> pair in slots)
        {
            entries[i++] = new PreferenceEntry(pair.Key, pair.Value.Type, pair.Value.Text);
        }

        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>
    /// Puts back a value read from the file. Returns false (and keeps nothing) when the text
    /// does not parse as its type, so a damaged row reads as missing instead of as garbage.
    /// </summary>
    public bool TryLoad(string key, PreferenceType type, string text)
    {
        switch (type)
        {
            case PreferenceType.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                slots[key] = new Slot(PreferenceType.Int, i, 0f, text);
                return true;
            case PreferenceType.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                slots[key] = new Slot(PreferenceType.Float, 0, f, text);
                return true;
            case PreferenceType.String:
                slots[key] = new Slot(PreferenceType.String, 0, 0f, text);
                return true;
            default:
                return false;
        }
    }

    public static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The shortest text that reads back as the same float, NaN and infinities included.
    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The word stored in the type column; readable with the sqlite3 tool.</summary>
    public static string TypeName(PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        _ => "string",
    };

    public static bool TryParseTypeName(string name, out PreferenceType type)
    {
        switch (name)
        {
            case "int":
                type = PreferenceType.Int;
                return true;
            case "float":
                type = PreferenceType.Float;
                return true;
            case "string":
                type = PreferenceType.String;
                return true;
            default:
                type = default;
                return false;
        }
    }

    private readonly record struct Slot(PreferenceType Type, int Int, float Float, string Text);
}
