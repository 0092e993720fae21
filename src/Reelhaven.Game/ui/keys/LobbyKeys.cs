using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's keys, when no form is open: the arrow keys move a visible focus over the
/// machine icons (the row scrolls to keep it on screen), Enter opens the focused machine as a
/// tap on it would (a locked one shakes its padlock), M mutes. Escape is "Leave the game?".
/// </summary>
public sealed class LobbyKeys : Behaviour
{
    public const float RingWidth = 8f;

    /// <summary>How far from the middle a focused icon may stand before the row scrolls.</summary>
    public const float KeepWithin = 640f;

    public static readonly Color RingColor = new(1f, 0.85f, 0.2f, 1f);

    public UIALevelIcon? focused;
    public GameObject? ring;

    private UILevelIcons? icons;

    public static LobbyKeys AddTo(Transform canvas) => new GameObject("LobbyKeys", canvas).AddComponent<LobbyKeys>();

    protected override void Start() => BackgroundPlay.Apply(GameObject.Host);

    protected override void Update()
    {
        FormKeyboard keys = FormKeyboard.Of(GameObject.Host);
        GameKeys.Mute(keys);
        Vector2 step = keys.Pressed(KeyCode.Left) ? -Vector2.UnitX
            : keys.Pressed(KeyCode.Right) ? Vector2.UnitX
            : keys.Pressed(KeyCode.Up) ? Vector2.UnitY
            : keys.Pressed(KeyCode.Down) ? -Vector2.UnitY
            : Vector2.Zero;
        if (step != Vector2.Zero)
        {
            Move(step);
        }
        else if (GameKeys.Enter(keys) && focused is { IsAlive: true } icon && icon.myButton is { } button)
        {
            Log.Info("the player opened " + icon.loadLevel + " with Enter");
            button.Press();
        }
    }

    /// <summary>Moves the focus to the nearest icon in direction <paramref name="step"/>; the first key press focuses the icon nearest the middle.</summary>
    public void Move(Vector2 step)
    {
        List<UIALevelIcon> all = Icons();
        if (all.Count == 0)
        {
            return;
        }

        UIALevelIcon? next = focused is { IsAlive: true } from ? Nearest(all, from, step) : Nearest(all, null, Vector2.Zero);
        if (next != null)
        {
            Focus(next);
        }
    }

    /// <summary>
    /// The icon nearest <paramref name="from"/> in direction <paramref name="step"/> (sideways
    /// distance weighs double, so a row is kept); with no origin, the one nearest the middle.
    /// </summary>
    public static UIALevelIcon? Nearest(IReadOnlyList<UIALevelIcon> all, UIALevelIcon? from, Vector2 step)
    {
        Vector2 origin = from is null ? Vector2.Zero : Where(from);
        UIALevelIcon? best = null;
        float bestScore = float.MaxValue;
        foreach (UIALevelIcon icon in all)
        {
            if (ReferenceEquals(icon, from) || !icon.IsAlive)
            {
                continue;
            }

            Vector2 d = Where(icon) - origin;
            float along = step == Vector2.Zero ? 0f : Vector2.Dot(d, step);
            if (step != Vector2.Zero && along <= 1f)
            {
                continue;
            }

            float across = step == Vector2.Zero ? d.Length() : MathF.Abs((d.X * step.Y) - (d.Y * step.X));
            float score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = icon;
            }
        }

        return best;
    }

    private static Vector2 Where(UIALevelIcon icon) => new(icon.Transform.Position.X, icon.Transform.Position.Y);

    private List<UIALevelIcon> Icons()
    {
        icons ??= Transform.Root.GameObject.GetComponentInChildren<UILevelIcons>(includeInactive: true);
        return icons?.allLevelIcons.FindAll(i => i.IsAlive) ?? [];
    }

    private void Focus(UIALevelIcon icon)
    {
        focused = icon;
        ScrollIntoView(icon);
        Vector2 size = icon.GetComponent<Image>()?.RectTransform.Size ?? (icon.myButton?.GetComponent<Image>()?.RectTransform.Size ?? new Vector2(300f, 300f));
        if (ring is { IsAlive: true } old)
        {
            Reelhaven.Platform.GameObject.Destroy(old);
        }

        ring = Ring(icon.Transform, size + new Vector2(2f * RingWidth));
    }

    // The row moves by as much as the focused icon stands past the part of the screen kept clear.
    private void ScrollIntoView(UIALevelIcon icon)
    {
        if (icons?.myScrollRect is not { Content: { } content } scroll)
        {
            return;
        }

        float x = icon.Transform.Position.X;
        float past = x > KeepWithin ? x - KeepWithin : x < -KeepWithin ? x + KeepWithin : 0f;
        if (past != 0f)
        {
            scroll.StopMovement();
            Vector3 at = content.Transform.LocalPosition;
            content.Transform.LocalPosition = at with { X = at.X - past };
            icons.Cull();
        }
    }

    private static GameObject Ring(Transform icon, Vector2 size)
    {
        GameObject node = UiKit.Node(icon, "LobbyFocus", Vector2.Zero, size);
        float w = RingWidth;
        Side(node.Transform, "Top", new Vector2(0f, (size.Y - w) / 2f), new Vector2(size.X, w));
        Side(node.Transform, "Bottom", new Vector2(0f, -(size.Y - w) / 2f), new Vector2(size.X, w));
        Side(node.Transform, "Left", new Vector2(-(size.X - w) / 2f, 0f), new Vector2(w, size.Y));
        Side(node.Transform, "Right", new Vector2((size.X - w) / 2f, 0f), new Vector2(w, size.Y));
        node.Transform.SetAsLastSibling();
        return node;
    }

    private static void Side(Transform parent, string name, Vector2 pos, Vector2 size) =>
        UiKit.Box(parent, name, pos, size, RingColor).RaycastTarget = false;
}
