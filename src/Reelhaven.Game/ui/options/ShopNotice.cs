/*
 * Shows a message over the screen and hides it again after ShowSeconds. Awake publishes the object
 * as instance, through which ShopSeam reaches Show; showing holds the running countdown and tells
 * Start whether a notice is already up.
 */
using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A short notice over the screen (the shop is coming), shown for a few seconds.</summary>
public sealed class ShopNotice : Behaviour
{
    public const float ShowSeconds = 2.5f;

    private static readonly HostSlot<ShopNotice?> CurrentSlot = new();
    private static ShopNotice? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Text? text;

    private Routine? showing;

    public static ShopNotice? instance => current.OnCurrentHost();

    public void Show(string message)
    {
        if (text is not null)
        {
            text.Value = message;
        }

        GameObject.SetActive(true);
        // A second call replaces the countdown: shown at 0 s and again at 1 s, the notice hides at
        // 3.5 s, not at 2.5 s.
        StopRoutine(showing);
        showing = StartRoutine(HideLater());
    }

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (showing is null)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        showing = null;
        GameObject.SetActive(false);
    }
}
