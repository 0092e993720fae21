using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The player's display name and avatar as the store keeps them ("UserInfo_UserName",
/// "userLogoID"), read by every badge of every scene. A missing name becomes a random one that
/// is stored at once; a stored avatar id the game does not have falls back to the default.
/// </summary>
public static class PlayerProfile
{
    public const string LogoKey = "userLogoID";
    public const string NameKey = "UserInfo_UserName";
    public const string VipRankKey = "VIP_RANK";
    public const int DefaultLogoId = 17;
    public const int AvatarCount = 24;

    /// <summary>Longest stored name used; the name form takes 24 characters.</summary>
    public const int MaxNameLength = 64;

    /// <summary>The avatar id, 1 to <see cref="AvatarCount"/>.</summary>
    public static int LogoId(GameHost host)
    {
        int id = host.Preferences.GetInt(LogoKey, DefaultLogoId);
        if (id < 1 || id > AvatarCount)
        {
            Log.Warning("The stored avatar " + id + " is not one of the game's; showing the default avatar");
            return DefaultLogoId;
        }

        return id;
    }

    public static void StoreLogoId(GameHost host, int id) => host.Preferences.SetInt(LogoKey, id);

    /// <summary>The stored name; empty when none is stored or the stored one is unusable.</summary>
    public static string StoredName(GameHost host)
    {
        IPreferences p = host.Preferences;
        string? stored = p.HasKey(NameKey) ? p.GetString(NameKey, string.Empty) : null;
        if (stored is null)
        {
            return string.Empty;
        }

        if (string.IsNullOrWhiteSpace(stored))
        {
            Log.Warning("The stored player name is empty; the player gets a new one");
            return string.Empty;
        }

        if (stored.Length > MaxNameLength)
        {
            Log.Warning("The stored player name is " + stored.Length + " characters long, more than " + MaxNameLength + "; the player gets a new one");
            return string.Empty;
        }

        return stored;
    }

    /// <summary>Stores <paramref name="name"/> as the player's name.</summary>
    public static void StoreName(GameHost host, string name) => host.Preferences.SetString(NameKey, name);

    /// <summary>
    /// The name badges show: the stored one, else "Player". Only the lobby's profile gives a new
    /// player a random name, so a machine never draws from the game's random numbers for it.
    /// </summary>
    public static string DisplayName(GameHost host) => StoredName(host) is { Length: > 0 } name ? name : "Player";

    /// <summary>The VIP rank the stored VIP points reach; 0 until the player has any.</summary>
    public static int VipRank(GameHost host) => VipTable.RankOf(Math.Max(0, host.Preferences.GetInt(VipRankKey, 0)));

    public static string VipText(GameHost host) => "VIP " + VipRank(host);

    /// <summary>A complete display name four times in five, else a family name and a given name.</summary>
    public static string GetRandName()
    {
        if (GameRandom.Range(0, 100) >= 20)
        {
            return ProfileNames.RandSpecialNames[GameRandom.Range(0, ProfileNames.RandSpecialNames.Count)];
        }

        return ProfileNames.RandLastNames[GameRandom.Range(0, ProfileNames.RandLastNames.Count)] + " "
            + ProfileNames.RandFirstNames[GameRandom.Range(0, ProfileNames.RandFirstNames.Count)];
    }

    /// <summary>The picture of avatar <paramref name="id"/>, or null when the art does not have it.</summary>
    public static Sprite? AvatarSprite(GameHost host, int id) => UiKit.Art(host, AvatarPath(id));

    public static string AvatarPath(int id) => "UI/Avatar/" + id;
}
