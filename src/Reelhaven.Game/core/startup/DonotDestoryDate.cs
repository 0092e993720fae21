using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Marks an object of the start scene to live as long as the game.</summary>
public sealed class DonotDestoryDate : Behaviour
{
    /// <summary>The object's canvas, when it has one.</summary>
    public Canvas? cas;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        cas = GetComponent<Canvas>();
    }
}
