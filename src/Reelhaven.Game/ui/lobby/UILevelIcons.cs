using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's scrolling row of machine icons: it hands the icons to the level manager and hides
/// every icon scrolled well off the screen, so only what can be seen is drawn.
/// </summary>
public sealed class UILevelIcons : Behaviour
{
    /// <summary>Icons whose centre lies further than this from the screen's middle are hidden.</summary>
    public const float CullX = 900f;

    private static readonly HostSlot<UILevelIcons?> InstanceSlot = new();

    public static UILevelIcons? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public ScrollView? myScrollRect;
    public List<UIALevelIcon> allLevelIcons = [];

    private Action<Vector2>? onScroll;

    /// <summary>Whether an icon centred at design x <paramref name="x"/> is drawn.</summary>
    public static bool IsOnScreen(float x) => x >= -CullX && x <= CullX;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        myScrollRect ??= GetComponent<ScrollView>();
        allLevelIcons = [.. GetComponentsInChildren<UIALevelIcon>(includeInactive: true)];
        LevelManager.instance?.SetLevelIcons(allLevelIcons);
        onScroll = _ => Cull();
        myScrollRect?.OnValueChanged.AddListener(onScroll);
        Cull();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Shows the icons near the screen and hides the rest.</summary>
    public void Cull()
    {
        foreach (UIALevelIcon icon in allLevelIcons)
        {
            if (icon.IsAlive)
            {
                icon.GameObject.SetActive(IsOnScreen(icon.Transform.Position.X));
            }
        }
    }
}
