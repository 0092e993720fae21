/*
 * Holds the settings of the four win celebrations as immutable records, each tied to the
 * AnmDate.AnmName that the round code queues. All collects the same four instances. Static
 * initialisers run in text order, so All has to stay below the four fields or it would hold nulls.
 */
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>How one celebration looks and sounds: the banner, colours, how many coins and how long.</summary>
public sealed record CelebrationLook(
    AnmDate.AnmName Name,
    string Banner,
    string Sound,
    Color RayColor,
    Color GlowColor,
    float Duration,
    float TitleScale,
    int CoinRate,
    bool SideCannons,
    bool Rain,
    bool Shake,
    bool ShowAmount,
    float DimAlpha)
{
    /// <summary>
    /// WinCelebration holds for its duration less 0.75 s before fading, so 4.5 s leaves 3.75 s,
    /// enough for its default 2.6 s roll-up to finish first.
    /// </summary>
    public static readonly CelebrationLook Big = new(
        AnmDate.AnmName.BigWin, "UI/Win/Big", "Effect/EF_BigWin",
        Color.FromHex(0xFFD84A).WithAlpha(0.30f), Color.FromHex(0x3C8CFF).WithAlpha(0.75f),
        Duration: 4.5f, TitleScale: 1f, CoinRate: 30, SideCannons: false, Rain: true, Shake: false, ShowAmount: true, DimAlpha: 0.65f);

    public static readonly CelebrationLook Mega = new(
        AnmDate.AnmName.MegaWin, "UI/Win/Mega", "Effect/EF_MegaWin",
        Color.FromHex(0xFFB0FF).WithAlpha(0.32f), Color.FromHex(0xB040FF).WithAlpha(0.8f),
        Duration: 5f, TitleScale: 1.08f, CoinRate: 40, SideCannons: true, Rain: true, Shake: false, ShowAmount: true, DimAlpha: 0.72f);

    /// <summary>
    /// The only look with Shake set. At scale 1.16 a WinCelebration title peaks at 1.16 * 1.25 =
    /// 1.45 before it settles.
    /// </summary>
    public static readonly CelebrationLook Super = new(
        AnmDate.AnmName.SuperWin, "UI/Win/Super", "Effect/EF_SuperWin",
        Color.FromHex(0xFFE070).WithAlpha(0.38f), Color.FromHex(0xFF3030).WithAlpha(0.8f),
        Duration: 5.5f, TitleScale: 1.16f, CoinRate: 52, SideCannons: true, Rain: true, Shake: true, ShowAmount: true, DimAlpha: 0.78f);

    /// <summary>
    /// A celebration with showAmount off skips the roll-up and leaves the queue's rolledCredits
    /// alone, so 2.6 s (a 1.85 s hold) is enough.
    /// </summary>
    public static readonly CelebrationLook FiveOfKind = new(
        AnmDate.AnmName.FiveOfKind, "UI/Win/FiveOfKind", "Effect/EF_FiveOfKind",
        Color.FromHex(0xFFF0A0).WithAlpha(0.25f), Color.FromHex(0xFF9020).WithAlpha(0.45f),
        Duration: 2.6f, TitleScale: 0.9f, CoinRate: 0, SideCannons: false, Rain: false, Shake: false, ShowAmount: false, DimAlpha: 0.5f);

    /// <summary>The four the round asks for, in the scene's child order (the level-up check reads the first four).</summary>
    public static IReadOnlyList<CelebrationLook> All { get; } = [Big, Mega, Super, FiveOfKind];
}
