using RaylibFont = Raylib_cs.Font;

namespace Reelhaven.Platform.Raylib;

/// <summary>One rasterisation of the game font at a fixed pixel size: its atlas texture and where each glyph sits in it.</summary>
internal sealed class FontLevel
{
    public FontLevel(RaylibFont font, int pixelSize, GlyphBox[] glyphs)
    {
        Font = font;
        PixelSize = pixelSize;
        Glyphs = glyphs;
    }

    public RaylibFont Font { get; }

    public uint TextureId => Font.Texture.Id;

    public int PixelSize { get; }

    public float AtlasWidth => Font.Texture.Width;

    public float AtlasHeight => Font.Texture.Height;

    /// <summary>Indexed like the font's glyph table.</summary>
    public GlyphBox[] Glyphs { get; }
}

/// <summary>
/// A glyph's picture in the atlas (with the padding raylib leaves around it, so that bilinear
/// sampling at the edges reads transparent pixels): size and offset from the pen position in atlas
/// pixels, corners as texture coordinates.
/// </summary>
internal readonly record struct GlyphBox(float Width, float Height, float OffsetX, float OffsetY, float U0, float V0, float U1, float V1);
