using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Every picture of the game, drawn by the game's own painters and handed out as sprites.
/// Names: "Symbols/LevelNN/{Kind}" (kinds of <see cref="SymbolKinds.All"/>, 200x200) with
/// "/Blur" (spinning) and "/Win" (lit) looks; "Frames/LevelNN" (nine-slice reel frame),
/// "Frames/LevelNN/Reel", "/Divider", "/Title"; "Backgrounds/LevelNN" and "Backgrounds/Lobby"
/// (1920x1080); "Icons/LevelNN" and "Icons/Locked" (300x300); "UI/..." (buttons, panels,
/// bars, plaques, banners, particles, icons); "Games/..." (cards, chests, wheel, cups...).
/// Pictures are made per group (the interface set, the lobby icons, one machine's symbols and
/// frame, one background) the first time a sprite of the group is asked for, and the rendered
/// textures are kept as PNG files in the cache folder so later starts load instead of drawing.
/// Thread-safe: groups may be prepared in parallel on worker threads.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Bump when any painter changes: old cache files are then ignored.</summary>
    public const int Version = 1;

    private readonly ArtCache cache;
    private readonly Dictionary<string, BuiltGroup> built = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> groupLocks = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private Sprite? missing;
    private int drawn;
    private int loaded;

    /// <param name="cacheFolder">Where rendered atlases are kept (usually <see cref="CacheFolderFor"/>); null for no cache.</param>
    public ArtLibrary(string? cacheFolder)
    {
        CacheFolder = cacheFolder;
        cache = new ArtCache(cacheFolder);
    }

    /// <summary>Where rendered atlases are kept; null when nothing is kept.</summary>
    public string? CacheFolder { get; }

    /// <summary>The cache folder under a data folder: "cache/art-v{Version}".</summary>
    public static string CacheFolderFor(string dataFolder) =>
        Path.Combine(dataFolder, "cache", "art-v" + Version.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>How many groups were drawn and how many were loaded from the cache.</summary>
    public (int Drawn, int Loaded) Counts
    {
        get
        {
            lock (gate)
            {
                return (drawn, loaded);
            }
        }
    }

    /// <summary>The group keys: "UI", "Icons", "Level01".."Level22", "Backgrounds/Lobby", "Backgrounds/Level01"...</summary>
    public static IEnumerable<string> GroupKeys
    {
        get
        {
            foreach (ArtGroup g in ArtCatalog.Groups)
            {
                yield return g.Key;
            }
        }
    }

    /// <summary>The group a sprite name lives in, or null for a name that is not art.</summary>
    public static string? GroupOf(string spriteName) => ArtCatalog.GroupOf(spriteName);

    /// <summary>
    /// The sprite of that name, drawing or loading its group if needed. An unknown name is logged
    /// and answered with a small white sprite so the caller never has to handle a gap.
    /// </summary>
    public Sprite GetSprite(string name)
    {
        Sprite? s = TryGetSprite(name);
        if (s is not null)
        {
            return s;
        }

        lock (gate)
        {
            // Said once per name: a widget asking every frame must not flood the log.
            if (reportedMissing.Add(name))
            {
                Log.Error($"No picture named '{name}'.");
            }

            return missing ??= Sprite.Whole(Texture2D.White, "missing");
        }
    }

    public Sprite? TryGetSprite(string name)
    {
        string? key = ArtCatalog.GroupOf(name);
        if (key is null)
        {
            return null;
        }

        BuiltGroup? group = Prepare(key);
        return group is not null && group.Sprites.TryGetValue(name, out Sprite? s) ? s : null;
    }

    /// <summary>
    /// Draws or loads the named groups now (in parallel), e.g. the lobby set at start. A group
    /// built before whose atlas let go of its pixels, and whose GPU copy has gone too, has them
    /// read back here, on the worker, so the frame that shows it again only uploads.
    /// </summary>
    public void PrepareGroups(IEnumerable<string> keys) =>
        Parallel.ForEach(keys, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount) }, k =>
        {
            // One the GPU still holds needs nothing: pixels read back would only be let go at the next draw.
            if (Prepare(k)?.Texture is { HeldByBackend: false } atlas)
            {
                atlas.EnsurePixels();
            }
        });

    /// <summary>
    /// Lets every atlas that holds its pixels but can make them again give them up: called once a
    /// scene is up, for what was prepared and not drawn (a bonus game's pictures), and what is
    /// drawn gives them up anyway once the GPU has them. Returns the bytes let go.
    /// </summary>
    public long ReleasePixels()
    {
        List<BuiltGroup> groups;
        lock (gate)
        {
            groups = [.. built.Values];
        }

        long released = 0;
        foreach (BuiltGroup g in groups)
        {
            if (g.Texture.ReleasePixels())
            {
                released += g.Texture.ByteCount;
            }
        }

        return released;
    }

    /// <summary>The sprites and textures of one group, for registering as resources.</summary>
    public IEnumerable<(string name, object asset)> GroupAssets(string key)
    {
        BuiltGroup? group = Prepare(key);
        if (group is null)
        {
            yield break;
        }

        yield return ("Atlas/" + key, group.Texture);
        foreach (KeyValuePair<string, Sprite> pair in group.Sprites)
        {
            yield return (pair.Key, pair.Value);
        }
    }

    /// <summary>Every picture of the game (draws or loads all groups, in parallel).</summary>
    public IEnumerable<(string name, object asset)> AllAssets()
    {
        var keys = new List<string>(GroupKeys);
        PrepareGroups(keys);
        foreach (string key in keys)
        {
            foreach ((string name, object asset) item in GroupAssets(key))
            {
                yield return item;
            }
        }
    }

    /// <summary>Every sprite name of every group, known without drawing anything.</summary>
    public static IEnumerable<string> AllSpriteNames
    {
        get
        {
            foreach (ArtGroup g in ArtCatalog.Groups)
            {
                foreach (ArtItem item in g.Items())
                {
                    yield return item.Name;
                }
            }
        }
    }

    /// <summary>Sprite names of a group, known without drawing anything.</summary>
    public static IReadOnlyList<string> SpriteNamesOf(string key)
    {
        ArtGroup? g = ArtCatalog.Find(key);
        if (g is null)
        {
            return [];
        }

        IReadOnlyList<ArtItem> items = g.Items();
        var names = new string[items.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = items[i].Name;
        }

        return names;
    }

    internal Texture2D? TextureOf(string key) => Prepare(key)?.Texture;

    private BuiltGroup? Prepare(string key)
    {
        object groupLock;
        lock (gate)
        {
            if (built.TryGetValue(key, out BuiltGroup? done))
            {
                return done;
            }

            if (!groupLocks.TryGetValue(key, out groupLock!))
            {
                groupLock = new object();
                groupLocks[key] = groupLock;
            }
        }

        // One thread draws a group; others asking for it wait, different groups go in parallel.
        lock (groupLock)
        {
            lock (gate)
            {
                if (built.TryGetValue(key, out BuiltGroup? done))
                {
                    return done;
                }
            }

            ArtGroup? def = ArtCatalog.Find(key);
            if (def is null)
            {
                return null;
            }

            BuiltGroup result = Build(def);
            lock (gate)
            {
                built[key] = result;
            }

            return result;
        }
    }

    private BuiltGroup Build(ArtGroup def)
    {
        IReadOnlyList<ArtItem> items = def.Items();
        AtlasLayout layout = def.Single && items.Count == 1
            ? AtlasLayout.Whole(items[0])
            : AtlasLayout.Pack(items, def.MaxWidth);
        var source = new AtlasSource(cache, def.Key, items, layout, Version);
        byte[] pixels = source.Load(out bool fromCache);
        lock (gate)
        {
            if (fromCache)
            {
                loaded++;
            }
            else
            {
                drawn++;
            }
        }

        // Bled here, on the preparing worker, so the frame that uploads the atlas copies nothing;
        // once uploaded the atlas lets go of its pixels and reads them back from the cache if asked.
        Texture2D texture = source.Texture("Atlas/" + def.Key, pixels);
        var sprites = new Dictionary<string, Sprite>(items.Count, StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            ArtItem item = items[i];
            Rect region = layout.Regions[i];
            if (item.Inset > 0)
            {
                region = new Rect(region.X + item.Inset, region.Y + item.Inset, region.Width - (2 * item.Inset), region.Height - (2 * item.Inset));
            }

            var sprite = new Sprite(item.Name, texture, region, item.Pivot, item.Border);

            // Here, while the atlas holds its pixels: it lets go of them once drawn.
            sprite.ComputeOutline();
            sprites[item.Name] = sprite;
        }

        return new BuiltGroup(texture, sprites);
    }

    private sealed record BuiltGroup(Texture2D Texture, Dictionary<string, Sprite> Sprites);
}
