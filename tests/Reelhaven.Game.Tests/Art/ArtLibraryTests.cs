/*
 * Checks the drawn art as pictures: sizes, coverage, silhouettes, mean colours, sprite names and
 * the answer to unknown names. The tests share one ArtLibrary through the class fixture, so a
 * group drawn for one test is there for the next. The pixel measures (Coverage, Mask and
 * MeanColour) all walk a sprite's part of its atlas through ForEachPixel, and Iou compares two
 * masks.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Art;

/// <summary>One library for the whole class: drawing every theme once is the slow part.</summary>
public sealed class SharedArt
{
    /// <summary>
    /// Without a folder there is no disk cache, so the tests see what the present code draws and
    /// not a stored picture.
    /// </summary>
    public ArtLibrary Library { get; } = new(null);
}

public class ArtLibraryTests : IClassFixture<SharedArt>
{
    private readonly ArtLibrary library;

    public ArtLibraryTests(SharedArt shared)
    {
        library = shared.Library;
    }

    public static TheoryData<string> ThemeKeys()
    {
        var data = new TheoryData<string>();
        foreach (MachineTheme t in ThemeCatalog.All)
        {
            data.Add(t.Key);
        }

        return data;
    }

    public static TheoryData<string> GroupKeys()
    {
        var data = new TheoryData<string>();
        foreach (string k in ArtLibrary.GroupKeys)
        {
            data.Add(k);
        }

        return data;
    }

    [Fact]
    public void ThereAreTwentyTwoNamedThemesWithDistinctNamesAndColours()
    {
        Assert.Equal(22, ThemeCatalog.All.Count);
        Assert.Equal(22, ThemeCatalog.All.Select(t => t.Name).Distinct().Count());
        // Colours are compared as pairs: two themes may share a primary colour as long as their
        // secondary differs.
        Assert.Equal(22, ThemeCatalog.All.Select(t => (t.Primary, t.Secondary)).Distinct().Count());
        Assert.Equal("Level01", ThemeCatalog.All[0].Key);
        Assert.Equal("Level22", ThemeCatalog.All[21].Key);
    }

    [Theory]
    [MemberData(nameof(ThemeKeys))]
    public void EverySymbolKindOfATheme_HasAFullSizePictureThatIsNotBlank(string theme)
    {
        foreach (string kind in SymbolKinds.All)
        {
            Sprite s = library.GetSprite(SymbolKinds.SpriteName(theme, kind));

            Assert.Equal(SymbolKinds.Size, s.Width);
            Assert.Equal(SymbolKinds.Size, s.Height);
            (double covered, int maxAlpha) = Coverage(s);
            // At least 8 % of the cell must be more than faintly visible. DefCard has to meet this
            // too, but is let off the opaque pixel check below.
            Assert.True(covered > 0.08, $"{theme}/{kind} covers only {covered:P0} of its cell");
            if (kind != "DefCard")
            {
                Assert.True(maxAlpha == 255, $"{theme}/{kind} has no opaque pixel");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ThemeKeys))]
    public void SymbolKindsOfAThemeDifferInShape_NotOnlyInColour(string theme)
    {
        // Compare opaque-pixel masks: two kinds that share most of their silhouette could only
        // be told apart by colour, which is not enough for every player.
        var masks = new List<(string Kind, bool[] Mask)>();
        foreach (string kind in SymbolKinds.All)
        {
            if (kind != "DefCard")
            {
                masks.Add((kind, Mask(library.GetSprite(SymbolKinds.SpriteName(theme, kind)))));
            }
        }

        for (int i = 0; i < masks.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a kind with itself.
            for (int j = i + 1; j < masks.Count; j++)
            {
                double overlap = Iou(masks[i].Mask, masks[j].Mask);
                Assert.True(overlap < 0.85, $"{theme}: {masks[i].Kind} and {masks[j].Kind} share {overlap:P0} of their silhouette");
            }
        }
    }

    [Theory]
    [MemberData(nameof(GroupKeys))]
    public void EveryListedSpriteNameResolvesToItsGroup(string group)
    {
        IReadOnlyList<string> names = ArtLibrary.SpriteNamesOf(group);
        Assert.NotEmpty(names);
        foreach (string name in names)
        {
            Assert.Equal(group, ArtLibrary.GroupOf(name));
            Sprite? s = library.TryGetSprite(name);
            Assert.NotNull(s);
            Assert.InRange(s.Region.XMax, 1, s.Texture.Width);
            Assert.InRange(s.Region.YMax, 1, s.Texture.Height);
            // A border must leave something between its two sides to stretch; a sprite without a
            // border passes whatever its size.
            Assert.True(s.Border.Left + s.Border.Right < s.Width || s.Border.IsZero, $"{name}: border wider than the sprite");
            Assert.True(s.Border.Top + s.Border.Bottom < s.Height || s.Border.IsZero, $"{name}: border taller than the sprite");
        }
    }

    [Fact]
    public void SpriteNamesAreUniqueAcrossGroups()
    {
        var names = ArtLibrary.AllSpriteNames.ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("UI/SpinButton/Normal", names);
        Assert.Contains("Symbols/Level01/Wild/Blur", names);
    }

    [Fact]
    public void BackgroundsAreFullScreenAndDifferPerTheme()
    {
        var seen = new List<(string Key, float R, float G, float B)>();
        foreach (MachineTheme t in ThemeCatalog.All)
        {
            Sprite bg = library.GetSprite("Backgrounds/" + t.Key);
            Assert.Equal((1920f, 1080f), (bg.Width, bg.Height));
            (float r, float g, float b) = MeanColour(bg);
            foreach ((string key, float r2, float g2, float b2) in seen)
            {
                float d = Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2);
                // The distance is the sum over three channels of 0 to 1, so 0.01 is about two and
                // a half steps of 255 in all.
                Assert.True(d > 0.01f, $"{t.Key} and {key} backgrounds look alike");
            }

            seen.Add((t.Key, r, g, b));
        }
    }

    [Theory]
    [InlineData("UI/SpinButton/Normal", "UI/SpinButton/Auto")]
    [InlineData("UI/SpinButton/Normal", "UI/SpinButton/FreeSpin")]
    [InlineData("UI/SpinButton/Normal", "UI/SpinButton/Stop")]
    [InlineData("UI/SpinButton/Normal", "UI/SpinButton/Disabled")]
    [InlineData("Symbols/Level01/Wild", "Symbols/Level02/Wild")]
    public void LooksThatMeanDifferentThingsAreDifferentPictures(string a, string b)
    {
        Assert.NotEqual(MeanColour(library.GetSprite(a)), MeanColour(library.GetSprite(b)));
    }

    [Fact]
    public void UnknownNamesAreLoggedAndAnsweredWithAPlaceholder()
    {
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        try
        {
            Sprite s = library.GetSprite("Symbols/Level99/Wild");
            Sprite t = library.GetSprite("Nonsense");

            Assert.NotNull(s);
            // Both unknown names get the very same placeholder object, while TryGetSprite answers
            // null.
            Assert.Same(s, t);
            Assert.Null(library.TryGetSprite("UI/NoSuchButton"));
            library.GetSprite("Symbols/Level99/Wild");
            // The name was asked for twice but may be reported only once. As the library is
            // shared, another test using this name could use up the report before the capture
            // starts.
            Assert.Single(sink.Errors, e => e.Contains("Symbols/Level99/Wild", StringComparison.Ordinal));
        }
        finally
        {
            Log.EndCapture(sink);
        }
    }

    /// <summary>
    /// Returns the share of pixels with alpha above 16 and the highest alpha found. An empty region
    /// gives 0 / 0, which is NaN and fails the caller's comparison.
    /// </summary>
    internal static (double Covered, int MaxAlpha) Coverage(Sprite s)
    {
        int covered = 0, max = 0, total = 0;
        ForEachPixel(s, (r, g, b, a) =>
        {
            total++;
            if (a > 16)
            {
                covered++;
            }

            max = Math.Max(max, a);
        });
        return (covered / (double)total, max);
    }

    /// <summary>
    /// One flag per pixel, row by row, true where alpha is above 128. Faint glows and soft edges
    /// therefore do not count as part of the silhouette.
    /// </summary>
    private static bool[] Mask(Sprite s)
    {
        var mask = new bool[(int)s.Width * (int)s.Height];
        int i = 0;
        ForEachPixel(s, (r, g, b, a) => mask[i++] = a > 128);
        return mask;
    }

    /// <summary>
    /// Pixels set in both masks divided by pixels set in either: 300 shared out of 400 gives 0.75.
    /// The masks must have the same length. Two empty masks count as identical, so blank pictures
    /// fail the shape test and do not divide by zero.
    /// </summary>
    private static double Iou(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }

        return either == 0 ? 1 : both / (double)either;
    }

    /// <summary>
    /// Averages the colour weighted by alpha over all pixels, including transparent ones, which
    /// count as black. A sprite half opaque white and half clear gives 0.5 per channel, so shape
    /// moves the result as well as colour. The first 255 scales alpha, the last brings the mean to
    /// 0 to 1.
    /// </summary>
    private static (float, float, float) MeanColour(Sprite s)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        ForEachPixel(s, (pr, pg, pb, pa) =>
        {
            r += pr * pa / 255.0;
            g += pg * pa / 255.0;
            b += pb * pa / 255.0;
            n++;
        });
        return ((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    /// <summary>
    /// Visits the sprite's region only, since the texture is an atlas holding other sprites too.
    /// Pixels are four bytes each, alpha last, in rows of the texture's width and not the sprite's:
    /// in a texture 100 wide, x = 3 and y = 2 starts at byte 812.
    /// </summary>
    internal static void ForEachPixel(Sprite s, Action<byte, byte, byte, byte> visit)
    {
        byte[] p = s.Texture.Pixels;
        int w = s.Texture.Width;
        for (int y = (int)s.Region.Y; y < (int)s.Region.YMax; y++)
        {
            for (int x = (int)s.Region.X; x < (int)s.Region.XMax; x++)
            {
                int i = ((y * w) + x) * 4;
                visit(p[i], p[i + 1], p[i + 2], p[i + 3]);
            }
        }
    }
}
