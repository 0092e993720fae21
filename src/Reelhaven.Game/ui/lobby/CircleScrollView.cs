/*
 * Runs a stack of banners that fade into one another. Init, called 0.1 s after Start, reads the
 * children into items and itemImgs, which pair up by index, and starts AutoMove. Automatic steps
 * and those by GoNextItem and GoPreItem go through GoTo, which moves curIndex and mainObj, starts
 * the fades and restarts the pause that holds AutoMove back through isAutoMove. Presses run apart
 * from this: OnPointerDown opens a short tap window and OnPointerUp passes a tap on to mainObj.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// The lobby's banner carousel: one banner in front, cross-fading to the next every 5 s; a short
/// tap on it goes to the front banner, a drag does nothing. Each advance pauses the automatic
/// one for 3 s.
/// </summary>
public sealed class CircleScrollView : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float AdvanceSeconds = 5f;
    public const float FadeSeconds = 1f;
    public const float PauseSeconds = 3f;
    public const float TapSeconds = 0.25f;
    public const float TapDistance = 10f;
    public const string GoodsCutParent = "Left_view_goodsCut";

    public List<GameObject> items = [];
    public int itemsCount;
    public float offset = 100f;
    public float viewWidth = 800f;
    public bool isAutoMove = true;
    public List<Image?> itemImgs = [];
    public Vector3 lastMousePosition;
    public Vector3 downPos;
    public int curIndex;
    public bool isDown;
    public bool isCanClick;
    public GameObject? mainObj;

    private Routine? autoAdvance;
    private Routine? tapWindow;
    private Routine? pause;

    /// <summary>Whether a press that went down at <paramref name="down"/> and came up at <paramref name="up"/> is a tap.</summary>
    public static bool IsTap(bool stillInTime, Vector2 down, Vector2 up) => stillInTime && Vector2.Distance(down, up) < TapDistance;

    protected override void Start()
    {
        if (Transform.ChildCount > 0 && RectTransform.Of(Transform.GetChild(0).GameObject) is { } first)
        {
            viewWidth = first.Size.X * 2f;
        }

        Invoke(nameof(Init), 0.1f);
    }

    /// <summary>Collects the banners and starts the automatic advance when there is more than one.</summary>
    public void Init()
    {
        items.Clear();
        itemImgs.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            items.Add(Transform.GetChild(i).GameObject);
        }

        itemsCount = items.Count;
        if (itemsCount == 0)
        {
            return;
        }

        offset = RectTransform.Of(items[0]).Size.X / 2f;
        mainObj = items[0];
        foreach (GameObject item in items)
        {
            // The entry is null when a banner has neither image; it is still added so that the
            // indexes match those of items.
            itemImgs.Add(item.GetComponent<OnClickViewItem>()?.tarImg ?? item.GetComponent<Image>());
        }

        for (int i = 1; i < itemImgs.Count; i++)
        {
            if (itemImgs[i] is { } img)
            {
                img.Alpha = 0f;
            }
        }

        curIndex = Math.Clamp(curIndex, 0, itemsCount - 1);
        // The last sibling is drawn over the others. This reorders the children, so the turn order
        // comes from items, which keeps the order read above.
        items[curIndex].Transform.SetAsLastSibling();
        if (itemsCount > 1)
        {
            autoAdvance = StartRoutine(AutoMove());
        }
    }

    /// <summary>Stops the automatic advance for the rest of this lobby visit.</summary>
    public void StopAutoMove()
    {
        StopRoutine(autoAdvance);
        autoAdvance = null;
    }

    public void GoNextItem() => GoTo(itemsCount == 0 ? 0 : (curIndex + 1) % itemsCount);

    /// <summary>
    /// itemsCount is added because % keeps a negative sign in C#: with 3 banners, index 0 gives (0
    /// - 1 + 3) % 3 = 2.
    /// </summary>
    public void GoPreItem() => GoTo(itemsCount == 0 ? 0 : (curIndex - 1 + itemsCount) % itemsCount);

    /// <summary>Drops a banner from the carousel (the welcome banner once its pack is bought).</summary>
    public void RemoveItem(GameObject banner)
    {
        int at = items.IndexOf(banner);
        if (at < 0)
        {
            return;
        }

        // Both lists lose the same index to stay paired. An index left past the end returns to the
        // first banner: removing one of 3 while curIndex is 2 gives 0.
        items.RemoveAt(at);
        itemImgs.RemoveAt(at);
        itemsCount = items.Count;
        if (curIndex >= itemsCount)
        {
            curIndex = 0;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        downPos = new Vector3(eventData.Position, 0f);
        lastMousePosition = downPos;
        isDown = true;
        isCanClick = true;
        // An earlier press's timer left running would close this window too soon: pressing again
        // after 0.2 s would leave only 0.05 s of the 0.25 s.
        StopRoutine(tapWindow);
        tapWindow = StartRoutine(CloseTapWindow());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDown = false;
        lastMousePosition = new Vector3(eventData.Position, 0f);
        // The limit itself is outside: a move of (6, 7) is about 9.2 and a tap, while (6, 8) is
        // exactly 10 and not.
        if (IsTap(isCanClick, new Vector2(downPos.X, downPos.Y), eventData.Position) && mainObj != null)
        {
            mainObj.SendMessage(nameof(OnClickViewItem.OnClickItem));
        }

        isCanClick = false;
    }

    private void GoTo(int next)
    {
        if (itemsCount == 0)
        {
            return;
        }

        if (curIndex < itemImgs.Count && itemImgs[curIndex] is { } front)
        {
            front.FadeTo(0f, FadeSeconds);
        }

        curIndex = next;
        mainObj = items[curIndex];
        if (itemImgs[curIndex] is { } img)
        {
            img.Alpha = 0f;
            img.FadeTo(1f, FadeSeconds);
        }

        mainObj.Transform.SetAsLastSibling();
        // Restarted so that an older pause cannot set isAutoMove back to true before the new 3 s
        // are over.
        StopRoutine(pause);
        pause = StartRoutine(PauseAutoMove());
    }

    private IEnumerator AutoMove()
    {
        yield return Wait.Seconds(Transform.Parent?.GameObject.Name == GoodsCutParent ? 1.8f : 0.2f);
        while (true)
        {
            yield return Wait.Seconds(AdvanceSeconds);
            // A turn that falls in the pause is skipped, not put off: after a manual step made 2 s
            // before it, the next automatic change comes 7 s after that step.
            if (isAutoMove)
            {
                GoNextItem();
            }
        }
    }

    private IEnumerator PauseAutoMove()
    {
        isAutoMove = false;
        yield return Wait.Seconds(PauseSeconds);
        isAutoMove = true;
    }

    private IEnumerator CloseTapWindow()
    {
        yield return Wait.Seconds(TapSeconds);
        isCanClick = false;
    }
}
