/*
 * Slides an object in when it is enabled and, on EndAnim, back out before hiding it. Awake fixes
 * both end points once, and OnEnable puts the object at the start before MoveIn runs. Both
 * directions keep their tween in moving, so a new slide can kill the one before it.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Slides its object from a start to an end position each time the object is shown.</summary>
public sealed class AnmMove : Behaviour
{
    public bool isLocalMove = true;
    public Ease easeType = Ease.OutBack;
    public bool setStartPos = true;
    public Vector3 startPos;
    public bool setEndPos;
    public Vector3 endPos;
    public float moveDelayTime;
    public float moveTime = 0.3f;
    public Vector3 startMovePos;
    public Vector3 endMovePos;

    private Tween moving;

    /// <summary>Slides back to the start and hides the object.</summary>
    public void EndAnim()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(MoveBack());
        }
    }

    protected override void Awake()
    {
        // An end point whose flag is off stays where the object stood at Awake; by default it
        // slides from startPos to that place.
        startMovePos = endMovePos = Current;
        if (setStartPos)
        {
            startMovePos = startPos;
        }

        if (setEndPos)
        {
            endMovePos = endPos;
        }
    }

    protected override void OnEnable()
    {
        // A slide left over from an earlier showing would go on writing the position after the
        // reset below.
        moving.Kill();
        Current = startMovePos;
        StartRoutine(MoveIn());
    }

    /// <summary>
    /// Uses the same space as Slide; changing isLocalMove after Awake would make the stored points
    /// mean something else.
    /// </summary>
    private Vector3 Current
    {
        get => isLocalMove ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (isLocalMove)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    private IEnumerator MoveIn()
    {
        if (moveDelayTime > 0f)
        {
            yield return Wait.Seconds(moveDelayTime);
        }

        if (GameObject.ActiveInHierarchy)
        {
            moving = Slide(endMovePos);
        }
    }

    private IEnumerator MoveBack()
    {
        if (moveDelayTime > 0f)
        {
            yield return Wait.Seconds(moveDelayTime);
        }

        // The object may have been hidden during the delay.
        if (GameObject.ActiveInHierarchy)
        {
            moving.Kill();
            moving = Slide(startMovePos).OnComplete(() => GameObject.SetActive(false));
        }
    }

    private Tween Slide(Vector3 to) =>
        (isLocalMove ? Transform.MoveLocalTo(to, moveTime) : Transform.MoveTo(to, moveTime)).SetEase(easeType);
}
