using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>Marks a machine scene's game root.</summary>
public sealed class IGame : Behaviour
{
}
