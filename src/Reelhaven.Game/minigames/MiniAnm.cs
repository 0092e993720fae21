/*
 * Restarts a colour fade each time the object is enabled and kills it on disable. OnEnable goes
 * through ChooseType, which does nothing for the type none.
 */
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>A decoration on a bonus board: a flash that starts at a colour and fades out.</summary>
public sealed class MiniAnm : Behaviour
{
    public AnmType myAnmType;
    public float anmTime = 0.25f;
    public Color startColor = Color.White;

    private Tween flash;

    public enum AnmType
    {
        none = 0,
        Flash = 1,
    }

    protected override void OnEnable() => ChooseType();

    protected override void OnDisable() => flash.Kill();

    public void ChooseType()
    {
        if (myAnmType == AnmType.Flash)
        {
            FlashAnm();
        }
    }

    public void FlashAnm()
    {
        IColorTarget? target = GameObject.GetComponent<IColorTarget>();
        if (target is null)
        {
            return;
        }

        // Kill the old fade before setting the colour, or it could go on changing the colour
        // alongside the new one.
        flash.Kill();
        target.Color = startColor;
        flash = target.FadeTo(0f, anmTime);
    }
}
