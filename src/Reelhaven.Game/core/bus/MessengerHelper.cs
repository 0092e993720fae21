using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Keeps the bus's own object alive across scene loads and empties the bus when the game ends.</summary>
public sealed class MessengerHelper : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);

    protected override void OnDestroy() => Messenger.Cleanup();
}
