namespace Reelhaven.Platform;

/// <summary>
/// Fades, freezes or hides from the pointer a whole branch at once: forms fade in by
/// tweening <see cref="Alpha"/>. Nested groups multiply their alphas.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the branch's graphics let the pointer through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false the branch's buttons and fields take no presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether every group above <paramref name="go"/> (itself included) lets it be used.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled && !g.Interactable)
            {
                return false;
            }
        }

        return true;
    }
}
