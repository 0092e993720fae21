using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// Credit amounts in the preferences store: written as the decimal text of a 64-bit number, read
/// back from that text or from the 32-bit integer that earlier versions wrote under the same key.
/// </summary>
public static class StoredCredits
{
    public static void Write(IPreferences prefs, string key, long value)
    {
        if (prefs is Reelhaven.Engine.ScratchPreferences scratch)
        {
            // In memory only: the text is made when it is read.
            scratch.SetCreditsText(key, value);
            return;
        }

        prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The stored amount; a missing key, or text that is not a whole number, gives the default.</summary>
    public static long Read(IPreferences prefs, string key, long defaultValue)
    {
        return TryRead(prefs, key, out long value) ? value : defaultValue;
    }

    /// <summary>True when the key holds a whole number (as text or as an integer).</summary>
    public static bool TryRead(IPreferences prefs, string key, out long value)
    {
        value = 0;
        if (!prefs.HasKey(key))
        {
            return false;
        }

        string text = prefs.GetString(key, string.Empty);
        if (text.Length > 0)
        {
            return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }

        const int Missing = int.MinValue;
        int stored = prefs.GetInt(key, Missing);
        if (stored == Missing && prefs.GetInt(key, 0) != Missing)
        {
            return false;
        }

        value = stored;
        return true;
    }
}
