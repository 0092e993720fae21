using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>Widens the lobby camera's view on screens narrower or wider than 16:9.</summary>
public sealed class UILobbyCamera : Behaviour
{
    /// <summary>The factor the camera's size is multiplied by for a window of that shape.</summary>
    public static float Fit(float width, float height) =>
        height <= 0f ? 1f : (Math.Abs((width / height) - (16f / 9f)) * 0.7f) + 0.995f;

    protected override void Start()
    {
        if (GetComponent<Camera2D>() is { } camera)
        {
            System.Numerics.Vector2 window = GameObject.Host.Input.WindowSize;
            camera.OrthographicSize *= Fit(window.X, window.Y);
        }
    }
}
