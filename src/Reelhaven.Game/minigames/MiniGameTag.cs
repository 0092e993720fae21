using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Marks the objects that belong to one mini-game, so <see cref="MiniGames.SetMiniGame"/> can show them.</summary>
public sealed class MiniGameTag : Behaviour
{
    public MiniGames.MiniGameName miniGameTagName;
}
