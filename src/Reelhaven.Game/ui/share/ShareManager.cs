using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The share buttons, kept hidden: the desktop game posts nothing anywhere. They hide at start and
/// whenever a spin starts or the player goes back to the lobby. Registered as the game's <see cref="ISharing"/>.
/// </summary>
public sealed class ShareManager : Behaviour, ISharing
{
    public GameObject? shareBtnObj;

    /// <summary>The share buttons of <paramref name="host"/>, if the game has them.</summary>
    public static ShareManager? Of(GameHost host) => GameContext.For(host).Economy.Sharing as ShareManager;

    /// <summary>Builds the hidden share buttons under <paramref name="parent"/> (the object kept across scenes).</summary>
    public static ShareManager Build(Transform parent)
    {
        var root = new GameObject("ShareManager", parent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = 30;
        GameObject buttons = UiKit.Node(root.Transform, "ShareButtons", new Vector2(760f, -300f), new Vector2(120f, 360f));
        MyShare share = buttons.AddComponent<MyShare>();
        UiKit.Button(buttons.Transform, "ShareFacebook", new Vector2(0f, 120f), new Vector2(110f, 100f), "F", ButtonLook.Blue, 40f).OnClick.AddListener(share.onBtnShareFacebook);
        UiKit.Button(buttons.Transform, "ShareTwitter", Vector2.Zero, new Vector2(110f, 100f), "T", ButtonLook.Blue, 40f).OnClick.AddListener(share.onBtnShareTwitter);
        UiKit.Button(buttons.Transform, "ShareGooglePlus", new Vector2(0f, -120f), new Vector2(110f, 100f), "G", ButtonLook.Red, 40f).OnClick.AddListener(share.onBtnShareGooglePlus);
        ShareManager manager = root.AddComponent<ShareManager>();
        manager.shareBtnObj = buttons;
        root.SetActive(true);
        return manager;
    }

    public void HideShareButton() => shareBtnObj?.SetActive(false);

    protected override void Awake() => GameContext.For(GameObject.Host).Economy.Sharing = this;

    protected override void Start() => HideShareButton();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameContext.For(GameObject.Host).Economy.Sharing, this))
        {
            GameContext.For(GameObject.Host).Economy.Sharing = new NoSharing();
        }
    }
}

/// <summary>The share actions: on the desktop they post nothing and open nothing.</summary>
public sealed class MyShare : Behaviour
{
    public void onBtnShareFacebook() => Log.Info("sharing is not offered on the desktop: nothing was posted");

    public void onBtnShareTwitter() => Log.Info("sharing is not offered on the desktop: nothing was posted");

    public void onBtnShareGooglePlus() => Log.Info("sharing is not offered on the desktop: nothing was posted");
}
