/*
 * Plays a tween by turning a time position into a loop and a fraction of it, then into a value for
 * the setter or a move along a sequence's timeline. Goto drives this: it captures the starting
 * value once, computes the loop, renders, then runs the callbacks. Sequences recurse, since
 * rendering one calls Goto on its children. The last loop index and fraction are kept between
 * calls so that a sequence knows which span it has to cross.
 */
using System.Numerics;

namespace Reelhaven.Platform;

internal sealed partial class TweenCore
{
    /// <summary>
    /// Shows the tween at <paramref name="position"/> seconds after its creation (delay
    /// included) and runs the callbacks that moment calls for. Used by the runner for top-level
    /// tweens and by sequences for their children, in either direction.
    /// </summary>
    internal void Goto(float position)
    {
        // MarkDead raises Version, so a difference after a callback means the tween was killed
        // inside it and Goto must stop.
        int version = Version;
        LastPosition = position;
        // Once started, a move back into the delay does not return here; it renders local time 0,
        // which puts the start value back.
        if (position < Delay && !Started)
        {
            return;
        }

        float local = position > Delay ? position - Delay : 0f;
        // Runs before OnStart, so a change that callback makes to the driven value does not alter
        // the captured start.
        if (!Captured)
        {
            Capture();
        }

        if (!Started)
        {
            Started = true;
            OnStart?.Invoke();
            if (Version != version)
            {
                return;
            }
        }

        ComputeLoop(local, out int loopsDone, out int loopIndex, out float fraction);
        if (Kind == TweenKind.Sequence)
        {
            RenderSequence(loopIndex, fraction);
        }
        else
        {
            RenderValue(loopIndex, fraction);
        }

        // Stored after rendering because RenderSequence still needs the previous pair to know
        // where it is coming from.
        LastLoopIndex = loopIndex;
        LastFraction = fraction;
        if (Version != version)
        {
            return;
        }

        OnUpdate?.Invoke();
        if (Version != version)
        {
            return;
        }

        if (loopsDone < CompletedLoops)
        {
            // A sequence played us backwards: forget the loops undone so they report again.
            CompletedLoops = loopsDone;
        }

        // A long step reports each loop: going from 1 to 4 completed loops calls OnStepComplete
        // three times.
        while (CompletedLoops < loopsDone)
        {
            CompletedLoops++;
            OnStepComplete?.Invoke();
            if (Version != version)
            {
                return;
            }
        }

        bool atEnd = Loops >= 0 && loopsDone >= Loops;
        // The flag holds OnComplete to one call while the position stays at the end; moving back
        // before the end rearms it.
        if (atEnd && !CompleteFired)
        {
            CompleteFired = true;
            OnComplete?.Invoke();
        }
        else if (!atEnd)
        {
            CompleteFired = false;
        }
    }

    private void ComputeLoop(float local, out int loopsDone, out int loopIndex, out float fraction)
    {
        int loops = Loops < 0 ? int.MaxValue : Loops;
        // Avoids dividing by zero and lands on the end of the last loop; an endless tween counts
        // as one finished loop.
        if (Duration <= 0f)
        {
            loopsDone = Loops < 0 ? 1 : Loops;
            loopIndex = loopsDone - 1;
            fraction = 1f;
            return;
        }

        // With Duration 2 and Loops 3, local 5 gives 2.5 cycles: index 2, fraction 0.5, two loops
        // done. Local 6 gives index 2, fraction 1, three done, so the tween rests at the end of
        // its last loop.
        double cycles = local / (double)Duration;
        if (cycles >= loops)
        {
            loopsDone = loops;
            loopIndex = loops - 1;
            fraction = 1f;
            return;
        }

        loopIndex = cycles >= int.MaxValue - 1 ? int.MaxValue - 2 : (int)cycles;
        fraction = (float)(cycles - loopIndex);
        loopsDone = loopIndex;
    }

    /// <summary>Progress 0..1 of one loop after yoyo mirroring and easing.</summary>
    private float Eased(int loopIndex, float fraction)
    {
        // Odd loops run backwards: fraction 0.25 in loop 1 becomes 0.75 before easing.
        float t = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? 1f - fraction : fraction;
        return Easing.Evaluate(Ease, t, Overshoot);
    }

    private void RenderValue(int loopIndex, float fraction)
    {
        float e = Eased(loopIndex, fraction);
        switch (Kind)
        {
            case TweenKind.Value:
                {
                    Vector4 value = Start + (Change * e);
                    if (LoopType == LoopType.Incremental)
                    {
                        // Each loop starts where the last ended: start 10, change 5, loop 2 and e
                        // 0.4 give 12 + 10 = 22.
                        value += Change * loopIndex;
                    }

                    Write(value);
                    break;
                }

            case TweenKind.Offsets:
                {
                    // Snapping rounds the offset, not the value, so the start comes back exactly.
                    Vector3 offset = PunchShake.Sample(OffsetPoints!, e);
                    if (Snapping)
                    {
                        offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
                    }

                    Write(new Vector4(Xyz(Initial) + offset, 0f));
                    break;
                }

            case TweenKind.Path:
                Write(new Vector4(Curve!.Evaluate(e), 0f));
                break;
        }
    }

    /// <summary>For a from-tween: reads the value now and shows the from value at once.</summary>
    internal void ShowFromValue()
    {
        if (!Captured)
        {
            Capture();
        }
        else
        {
            // Keeps the first reading, because the getter may by now return the from value already
            // shown.
            Resolve();
        }

        Write(Start);
    }

    /// <summary>Reads the driven value once, when the tween first plays (after its delay).</summary>
    private void Capture()
    {
        Captured = true;
        if (Kind == TweenKind.Sequence)
        {
            return;
        }

        Initial = Read();
        if (Kind == TweenKind.Path)
        {
            Curve!.SetStart(Xyz(Initial));
        }

        Resolve();
    }

    /// <summary>Works out start and change from what was read and what was asked for.</summary>
    internal void Resolve()
    {
        // Before capture there is nothing to resolve; Capture calls this again after reading.
        if (!Captured || Kind != TweenKind.Value)
        {
            return;
        }

        Vector4 goal = Relative ? Initial + Param : Param;
        Vector4 from = IsFrom ? goal : Initial;
        Vector4 to = IsFrom ? Initial : goal;
        if (RotateShortest)
        {
            // Shifts the start by whole turns and leaves the end as asked: 350 to 10 becomes -10
            // to 10, a change of 20.
            from = new Vector4(
                to.X - ShortestDelta(to.X - from.X),
                to.Y - ShortestDelta(to.Y - from.Y),
                to.Z - ShortestDelta(to.Z - from.Z),
                from.W);
        }

        Start = from;
        Change = to - from;
    }

    /// <summary>The same turn as <paramref name="delta"/> degrees, brought into [-180, 180].</summary>
    private static float ShortestDelta(float delta)
    {
        // The remainder keeps the sign of delta and stays within 360 either way, so one correction
        // is enough: -340 becomes 20.
        float d = delta % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    /// <summary>
    /// Unused components are zero, so one Vector4 calculation serves all value kinds.
    /// </summary>
    private Vector4 Read() => Values switch
    {
        ValueKind.Float => new Vector4(GetFloat!(), 0f, 0f, 0f),
        ValueKind.Vector2 => new Vector4(GetVector2!(), 0f, 0f),
        ValueKind.Vector3 => new Vector4(GetVector3!(), 0f),
        _ => ToVector(GetColor!()),
    };

    private void Write(Vector4 value)
    {
        switch (Values)
        {
            case ValueKind.Float:
                SetFloat!(value.X);
                break;
            case ValueKind.Vector2:
                SetVector2!(new Vector2(value.X, value.Y));
                break;
            case ValueKind.Vector3:
                SetVector3!(Xyz(value));
                break;
            default:
                SetColor!(new Color(value.X, value.Y, value.Z, value.W));
                break;
        }
    }

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
