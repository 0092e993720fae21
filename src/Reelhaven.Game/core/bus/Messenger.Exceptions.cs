namespace Reelhaven.Core;

public static partial class Messenger
{
    /// <summary>A broadcast under a name nobody registered, or with the wrong signature.</summary>
    public sealed class BroadcastException : Exception
    {
        public BroadcastException(string msg)
            : base(msg)
        {
        }
    }

    /// <summary>An add with the wrong signature, or a remove that cannot be done.</summary>
    public sealed class ListenerException : Exception
    {
        public ListenerException(string msg)
            : base(msg)
        {
        }
    }
}
