using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Payload of the menu messages the options menu registers.</summary>
public sealed class GameStateArge
{
    public GameObject? sender;
    public string message = string.Empty;
    public int intArge;
}
