using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>Marks the child of a cell that carries its animated look (kept hidden by the common reels).</summary>
public sealed class CardAnm : Behaviour
{
}
