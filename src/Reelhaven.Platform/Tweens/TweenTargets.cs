namespace Reelhaven.Platform;

/// <summary>A thing with a tint: images, texts and sprite renderers. Fades and colour tweens drive it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>A thing with a fill amount in 0..1: images set to filled drawing.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
