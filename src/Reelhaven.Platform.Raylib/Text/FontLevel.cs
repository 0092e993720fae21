using RaylibFont = Raylib_cs.Font;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// One rasterisation of the game font at a fixed pixel size: the texture its glyphs sit in (a
/// shared <see cref="GlyphAtlas"/> page, or a raylib font's own atlas) and where each glyph is.
/// </summary>
internal sealed class FontLevel
{
    public FontLevel(uint textureId, int pixelSize, GlyphBox[] glyphs, RaylibFont? ownFont)
    {
        TextureId = textureId;
        PixelSize = pixelSize;
        Glyphs = glyphs;
        OwnFont = ownFont;
    }

    public uint TextureId { get; }

    public int PixelSize { get; }

    /// <summary>Indexed like the font's glyph table.</summary>
    public GlyphBox[] Glyphs { get; }

    /// <summary>The raylib font whose texture this level draws from, when it has one of its own (released with the level).</summary>
    public RaylibFont? OwnFont { get; }
}

/// <summary>
/// A glyph's picture in the atlas (with the padding left around it, so that bilinear sampling
/// at the edges reads transparent pixels): size and offset from the pen position in atlas
/// pixels, corners as texture coordinates.
/// </summary>
internal readonly record struct GlyphBox(float Width, float Height, float OffsetX, float OffsetY, float U0, float V0, float U1, float V1);
