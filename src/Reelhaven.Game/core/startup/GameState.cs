/*
 * Keeps one set of open-form and music/sound flags per game host, as plain values whose setters
 * store and do nothing more. Awake puts the component in its host's slot, and other code then
 * reaches it through the static accessors.
 */
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Which forms are open and whether music and sound are on.</summary>
public sealed class GameState : Behaviour
{
    /// <summary>
    /// Each message's text is the constant's own name, so renaming a constant also changes the
    /// string that is sent or listened for.
    /// </summary>
    public const string OptionMessage = nameof(OptionMessage);
    public const string PayTableMessage = nameof(PayTableMessage);
    public const string PiggyBankMessage = nameof(PiggyBankMessage);
    public const string MusicMessage = nameof(MusicMessage);
    public const string SoundMessage = nameof(SoundMessage);
    public const string GiftMessage = nameof(GiftMessage);

    // One per host; each test host runs on its own thread.
    private static readonly HostSlot<GameState?> InstanceSlot = new();
    /// <summary>
    /// Null until Awake has run; unlike Of, it does not check IsAlive.
    /// </summary>
    public static GameState? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The flags of <paramref name="host"/>'s game, once its start scene made them.</summary>
    public static GameState? Of(GameHost host) => InstanceSlot.In(host) is { IsAlive: true } state ? state : null;

    private bool isUIOptionShow;
    private bool isPayTableShow;
    private bool isPiggyBankShow;
    /// <summary>
    /// Starts false like the other flags, so music reads as off until something sets it.
    /// </summary>
    private bool isMusicOn;
    private bool isSoundOn;
    private bool isGiftShow;

    public bool IsUIOptionShow
    {
        get => isUIOptionShow;
        set => isUIOptionShow = value;
    }

    public bool IspayTableShow
    {
        get => isPayTableShow;
        set => isPayTableShow = value;
    }

    public bool IsPiggyBankShow
    {
        get => isPiggyBankShow;
        set => isPiggyBankShow = value;
    }

    public bool IsMusicOn
    {
        get => isMusicOn;
        set => isMusicOn = value;
    }

    public bool IsSoundOn
    {
        get => isSoundOn;
        set => isSoundOn = value;
    }

    public bool IsGiftShow
    {
        get => isGiftShow;
        set => isGiftShow = value;
    }

    protected override void Awake() => instance = this;

    /// <summary>
    /// Logs the same line for true and false and changes no flag.
    /// </summary>
    public void DoNoting(bool isOK) => Log.Info("事件触发");
}
