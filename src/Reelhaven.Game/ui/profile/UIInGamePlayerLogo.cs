using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The player's badge in a machine: avatar, name and VIP rank. When shown it also fits the
/// machine's camera to a window wider or narrower than 16:9, always from the camera's own base
/// size, so showing it again never zooms further.
/// </summary>
public sealed class UIInGamePlayerLogo : Behaviour
{
    private static readonly HostSlot<UIInGamePlayerLogo?> CurrentSlot = new();
    private static UIInGamePlayerLogo? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Image? playerLogo;
    public Text? txtPlayerName;
    public Text? vipLevel;

    // The camera size before any fitting, per camera (the first one seen is its base).
    private Camera2D? fitted;
    private float baseSize;

    public static UIInGamePlayerLogo? instance => current.OnCurrentHost();

    /// <summary>How much larger the camera shows a window of <paramref name="aspect"/> (width / height) than a 16:9 one.</summary>
    public static float CameraFactor(float aspect) => (MathF.Abs(aspect - (16f / 9f)) * 0.4f) + 1f;

    public void UpdateInfo()
    {
        if (playerLogo is not null)
        {
            playerLogo.Sprite = UIUserInfo.instance?.userLogo?.Sprite ?? PlayerProfile.AvatarSprite(GameObject.Host, PlayerProfile.LogoId(GameObject.Host));
            playerLogo.Color = playerLogo.Sprite is null ? FormPalette.Purple : Color.White;
        }

        if (txtPlayerName is not null)
        {
            txtPlayerName.Value = UIUserInfo.instance?.UserNameStr ?? PlayerProfile.DisplayName(GameObject.Host);
        }

        if (vipLevel is not null)
        {
            vipLevel.Value = PlayerProfile.VipText(GameObject.Host);
        }
    }

    protected override void Awake() => current = this;

    protected override void Start() => UpdateInfo();

    protected override void OnEnable() => FitCamera();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private void FitCamera()
    {
        if (GameObject.Host.Scenes.Find("Main Camera")?.GetComponent<Camera2D>() is not { } camera)
        {
            return;
        }

        if (!ReferenceEquals(camera, fitted))
        {
            fitted = camera;
            baseSize = camera.OrthographicSize;
        }

        System.Numerics.Vector2 window = GameObject.Host.Input.WindowSize;
        float aspect = window.Y > 0f ? window.X / window.Y : 16f / 9f;
        camera.OrthographicSize = baseSize * CameraFactor(aspect);
    }
}
