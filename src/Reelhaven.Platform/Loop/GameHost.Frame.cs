namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    /// <summary>A host entered by <see cref="Enter"/>; disposing it enters the one before again.</summary>
    public readonly struct Frame : IDisposable
    {
        private readonly GameHost? previous;

        internal Frame(GameHost? previous) => this.previous = previous;

        public void Dispose() => current = previous;
    }
}
