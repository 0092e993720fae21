using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>A sprite in the world: reel symbols, coins, board pieces.</summary>
public sealed class SpriteRenderer : WorldRenderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Sprite pixels per world unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Size of the sprite in world units, before the object's scale.</summary>
    public Vector2 WorldSize => Sprite is null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) / PixelsPerUnit;

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        if (Sprite is null || Color.A <= 0f)
        {
            return;
        }

        Vector2 size = WorldSize;
        Rect local = new(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        Rect uv = Image.SpriteUv(Sprite);
        if (FlipX)
        {
            uv = new Rect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        }

        if (FlipY)
        {
            uv = new Rect(uv.X, uv.YMax, uv.Width, -uv.Height);
        }

        Matrix4x4 m = Transform.LocalToWorld * view.WorldToDesignMatrix;
        Graphic.AddSprite(list, Sprite, m, local, uv, Color);
    }
}
