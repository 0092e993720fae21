namespace Reelhaven.Core;

/// <summary>
/// Payload of every player-data message. The player data reuses one payload per nesting depth of
/// its broadcasts, so a handler reads what it needs during the call and keeps no reference.
/// </summary>
public sealed class GameDateArge
{
    public string messageString = string.Empty;
    public int argeInt;

    /// <summary>Credits in full: filled together with <see cref="argeInt"/> (held at the 32-bit limits) by credit messages.</summary>
    public long argeLong;
    public int changeValueInt;
    public int oldInt;
    public float argeFloat;
    public float changeValueFloat;
    public float changedValueFloat;
    public string argeString = string.Empty;

    /// <summary>The credits a message carries: <see cref="argeLong"/> when a sender filled it, else <see cref="argeInt"/>.</summary>
    public long Credits => argeLong != 0 ? argeLong : argeInt;

    internal void Reset(string message)
    {
        messageString = message;
        argeInt = 0;
        argeLong = 0;
        changeValueInt = 0;
        oldInt = 0;
        argeFloat = 0f;
        changeValueFloat = 0f;
        changedValueFloat = 0f;
        argeString = string.Empty;
    }
}
