/*
 * Moves or turns its object each time it is enabled, in the way myType selects. OnEnable starts
 * the tween and keeps it in running, and OnDisable cancels a pending ReFlash. A looping flash
 * repeats by having ReFlash switch the object off and on, which brings control back through
 * OnEnable to Flash.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>A trail that flashes across, circles or swings back and forth while its object is shown.</summary>
public sealed class TrailRenderAnm : Behaviour
{
    public enum Type
    {
        none = 0,
        Flash = 1,
        Circle = 2,
        ReSetMove = 3,
    }

    public TrailRenderer? myRender;
    public Type myType = Type.none;
    public AudioClip? soundClip;
    public Color randomColor = Color.White;
    public bool randomPos;
    public int randomValue;
    public Vector3 startPos;
    public Vector3 endPos;
    public float renderTime = 2f;
    public float deltaTime = 2f;
    public bool loop = true;

    private Tween running;

    /// <summary>Hides and shows the object again, which starts the next flash.</summary>
    public void ReFlash()
    {
        // Without this check, the toggle would switch on an object that had been hidden.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    protected override void Awake() => myRender ??= GetComponent<TrailRenderer>();

    protected override void OnEnable()
    {
        switch (myType)
        {
            case Type.Flash:
                Flash();
                break;
            case Type.Circle:
                // Here endPos holds angles, not a point, and renderTime is the length of one loop.
                running = Transform.RotateTo(endPos, renderTime, RotateMode.FastBeyond360)
                    .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                break;
            case Type.ReSetMove:
                // Swings between endPos and wherever the object is when shown; startPos plays no
                // part.
                running = Transform.MoveLocalTo(endPos, renderTime).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    // Endless circles and swings would otherwise stack up, one more each time the object is shown.
    protected override void OnDisable()
    {
        CancelInvoke(nameof(ReFlash));
        // A flash's move is not killed here; Flash kills it before starting the next.
        if (myType != Type.Flash)
        {
            running.Kill();
        }
    }

    private void Flash()
    {
        GameContext.Of(this).Sound.PlayEffect(soundClip);
        Vector3 from = startPos;
        Vector3 to = endPos;
        if (randomPos && randomValue > 0)
        {
            from += new Vector3(GameRandom.Range(-randomValue, randomValue), GameRandom.Range(-randomValue, randomValue), 0f);
            to += new Vector3(GameRandom.Range(-randomValue, randomValue), GameRandom.Range(-randomValue, randomValue), 0f);
        }

        myRender?.Clear();
        Transform.LocalPosition = from;
        running.Kill();
        running = Transform.MoveLocalTo(to, renderTime);
        if (loop)
        {
            // Counted from the start of this flash: with both times at 2, the next comes 4 to 9
            // seconds later.
            Invoke(nameof(ReFlash), renderTime + GameRandom.Range(deltaTime, deltaTime + 5f));
        }
    }
}
