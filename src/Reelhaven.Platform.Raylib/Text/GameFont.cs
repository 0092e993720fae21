using System.Numerics;
using Raylib_cs;
using RaylibFont = Raylib_cs.Font;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The game's one typeface, rasterised at a ladder of pixel sizes so text is drawn from the
/// size just above its size on screen and stays crisp from small labels to big win numbers at
/// any window size. Layout (advances) comes from one reference rasterisation, scaled, so a
/// text measures and lines up the same whatever size it is drawn at. Also the game's
/// <see cref="IFontMetrics"/>, so what the interface measures is what is drawn.
/// Levels load when first needed; everything here runs on the window thread.
/// </summary>
internal sealed unsafe class GameFont : IFontMetrics, IDisposable
{
    /// <summary>Atlas pixel sizes; about 1.3 apart, so no text is shrunk by more than that.</summary>
    internal static readonly int[] LadderSizes = [13, 17, 22, 29, 38, 50, 66, 88, 116, 150];

    private const int ReferenceSize = 128;
    private const int CommonLevel = 4;
    private const float LineSpacing = 1.2f;

    /// <summary>Transparent pixels around each glyph in an atlas, as raylib's own loader leaves.</summary>
    private const int GlyphPadding = 4;

    private readonly byte[]? fileData;
    private readonly int[] codepoints;
    private readonly short[] glyphOfChar = new short[char.MaxValue + 1];
    private readonly float[] advance;
    private readonly FontLevel?[] levels;
    private readonly float letterSpacing;
    private readonly GlyphAtlas atlas = new();

    private GameFont(string name, byte[]? fileData, int[] codepoints, float[] advance, FontLevel? builtIn, float letterSpacing)
    {
        Name = name;
        this.fileData = fileData;
        this.codepoints = codepoints;
        this.advance = advance;
        this.letterSpacing = letterSpacing;
        levels = builtIn != null ? [builtIn] : new FontLevel?[LadderSizes.Length];
        int fallback = Math.Max(0, Array.IndexOf(codepoints, '?'));
        Array.Fill(glyphOfChar, (short)fallback);
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] <= char.MaxValue)
            {
                glyphOfChar[codepoints[i]] = (short)i;
            }
        }
    }

    /// <summary>The font file used, or "raylib built-in".</summary>
    public string Name { get; }

    public bool IsBuiltIn => fileData == null;

    /// <summary>Shared atlas pages in use (sizes too big for a page have textures of their own); the benchmark reports it.</summary>
    public int AtlasPages => atlas.PageCount;

    /// <summary>Loads the system font, or raylib's own when none can be read. Needs an open window.</summary>
    public static GameFont Load(string? fontFile)
    {
        if (fontFile != null)
        {
            try
            {
                byte[] data = File.ReadAllBytes(fontFile);
                GameFont? font = FromTrueType(fontFile, data);
                if (font != null)
                {
                    return font;
                }

                Log.Error($"Font {fontFile} could not be read; using the built-in font.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Font {fontFile} could not be opened ({e.Message}); using the built-in font.");
            }
        }
        else
        {
            Log.Warning("No TrueType font found (tried fontconfig and the usual DejaVu, Liberation and Noto paths); using the built-in font.");
        }

        return BuiltIn();
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(MeasureEm(text) * fontSize, fontSize);

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>Width of <paramref name="text"/> in units of the font size.</summary>
    public float MeasureEm(ReadOnlySpan<char> text)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            width += AdvanceEm(text[i]);
        }

        return width;
    }

    /// <summary>How far the pen moves after <paramref name="c"/>, in units of the font size.</summary>
    public float AdvanceEm(char c) => c < ' ' ? 0f : advance[glyphOfChar[c]] + letterSpacing;

    public int GlyphIndex(char c) => glyphOfChar[c];

    /// <summary>The rasterisation to draw text of <paramref name="screenPixels"/> window pixels from.</summary>
    public FontLevel LevelFor(float screenPixels)
    {
        if (IsBuiltIn)
        {
            return levels[0]!;
        }

        int pick = LadderSizes.Length - 1;
        for (int i = 0; i < LadderSizes.Length; i++)
        {
            if (LadderSizes[i] >= screenPixels - 0.01f)
            {
                pick = i;
                break;
            }
        }

        if (levels[pick] == null)
        {
            // A size that fails to rasterise (out of memory, a damaged table) borrows the
            // common size, which loaded at start; it is not tried again.
            levels[pick] = LoadLevel(LadderSizes[pick]) ?? levels[CommonLevel];
        }

        return levels[pick]!;
    }

    public void Dispose()
    {
        if (IsBuiltIn)
        {
            return; // raylib owns its default font
        }

        var unloaded = new HashSet<FontLevel>();
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i] is { OwnFont: { } own } level && unloaded.Add(level))
            {
                Raylib_cs.Raylib.UnloadFont(own);
            }

            levels[i] = null;
        }

        atlas.Dispose();
    }

    private static GameFont? FromTrueType(string path, byte[] data)
    {
        int[] codepoints = GlyphSet.Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, ReferenceSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        var advance = new float[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            // raylib truncates the scaled advance to whole pixels; half a pixel back gives the mean.
            advance[i] = (glyphs[i].AdvanceX + 0.5f) / ReferenceSize;
        }

        Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
        var font = new GameFont(path, data, codepoints, advance, null, 0f);
        font.levels[CommonLevel] = font.LoadLevel(LadderSizes[CommonLevel]);
        return font.levels[CommonLevel] != null ? font : null;
    }

    private static GameFont BuiltIn()
    {
        RaylibFont font = Raylib_cs.Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        var advance = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
            float a = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            advance[i] = a / font.BaseSize;
        }

        // A pixel font: nearest sampling keeps its square pixels square.
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);

        // raylib's own text drawing spaces the built-in font by a tenth of the size.
        return new GameFont("raylib built-in", null, codepoints, advance, MakeLevel(font, font.BaseSize), 0.1f);
    }

    /// <summary>
    /// Rasterises one size into the shared atlas, so most sizes draw from one texture; a size
    /// too big for an atlas page gets raylib's own font atlas instead.
    /// </summary>
    private FontLevel? LoadLevel(int pixelSize)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = fileData)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(bytes, fileData!.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs != null)
        {
            GlyphBox[]? boxes = atlas.Add(glyphs, codepoints.Length, GlyphPadding, out uint texture);
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (boxes != null)
            {
                return new FontLevel(texture, pixelSize, boxes, null);
            }
        }

        return LoadOwnLevel(pixelSize);
    }

    private FontLevel? LoadOwnLevel(int pixelSize)
    {
        RaylibFont font;
        fixed (byte* bytes = fileData)
        fixed (int* cps = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib_cs.Raylib.LoadFontFromMemory((sbyte*)type, bytes, fileData!.Length, pixelSize, cps, codepoints.Length);
        }

        if (font.GlyphCount != codepoints.Length || font.Texture.Id == 0)
        {
            Log.Error($"Font {Name} could not be rasterised at {pixelSize} px.");
            if (font.Texture.Id != 0)
            {
                Raylib_cs.Raylib.UnloadFont(font);
            }

            return null;
        }

        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return MakeLevel(font, pixelSize);
    }

    private static FontLevel MakeLevel(RaylibFont font, int pixelSize)
    {
        var boxes = new GlyphBox[font.GlyphCount];
        float pad = font.GlyphPadding;
        float invW = 1f / font.Texture.Width, invH = 1f / font.Texture.Height;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rectangle r = font.Recs[i];
            GlyphInfo g = font.Glyphs[i];
            float x = r.X - pad, y = r.Y - pad, w = r.Width + (2 * pad), h = r.Height + (2 * pad);
            boxes[i] = new GlyphBox(w, h, g.OffsetX - pad, g.OffsetY - pad, x * invW, y * invH, (x + w) * invW, (y + h) * invH);
        }

        return new FontLevel(font.Texture.Id, pixelSize, boxes, font);
    }
}
