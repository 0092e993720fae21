namespace Reelhaven.Progression;

/// <summary>
/// The sharing buttons as the round and the way back to the lobby reach them. Sharing stays hidden
/// on the desktop: nothing is ever posted anywhere, so all the game asks is that the buttons hide.
/// </summary>
public interface ISharing
{
    /// <summary>Hides the share buttons (a spin starts, the player goes back to the lobby).</summary>
    void HideShareButton();
}

/// <summary>The sharing of a game without share buttons: nothing to hide.</summary>
public sealed class NoSharing : ISharing
{
    public void HideShareButton()
    {
    }
}
