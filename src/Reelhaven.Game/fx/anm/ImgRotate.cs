using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Spins its object slowly (10 degrees a second) around the view axis: glows and sunbursts.</summary>
public sealed class ImgRotate : Behaviour
{
    public const float DegreesPerSecond = 10f;

    protected override void Update()
    {
        System.Numerics.Vector3 e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + (DegreesPerSecond * GameTime.DeltaTime) };
    }
}
