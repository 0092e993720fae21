using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>Marks the child of a cell that carries its picture.</summary>
public sealed class CardImg : Behaviour
{
}
