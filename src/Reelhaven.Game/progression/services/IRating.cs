namespace Reelhaven.Progression;

/// <summary>
/// The rating forms as the lobby's rating tile and the level-up form reach them: the lobby's
/// two-step funnel and the one-step prompt after certain level-ups. Both stop once the player rated.
/// </summary>
public interface IRating
{
    /// <summary>The player has rated the game ("IsRated" is 1).</summary>
    bool IsRated { get; }

    /// <summary>Opens the lobby's rating funnel; false when the player has rated (the tile then opens the VIP menu).</summary>
    bool OpenLocalRateForm();

    /// <summary>Opens the prompt shown after the level-ups that ask for a rating; nothing once rated.</summary>
    void OpenRateUsNow();
}

/// <summary>The rating of a game without rating forms: nothing opens.</summary>
public sealed class NoRating : IRating
{
    public bool IsRated => false;

    public bool OpenLocalRateForm() => false;

    public void OpenRateUsNow()
    {
    }
}
