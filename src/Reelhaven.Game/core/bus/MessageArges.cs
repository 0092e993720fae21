using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>A general payload: who sent it and a text. No message uses it today.</summary>
public sealed class MessageArges
{
    public Component? sender;
    public GameObject? goSender;
    public string messageString = string.Empty;
}
