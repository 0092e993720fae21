namespace Reelhaven.Platform;

/// <summary>
/// Resources by path: assets (sprites, clips, text) registered up front or made on demand by a
/// provider for a path prefix, and templates — builders of object trees such as "Prefabs/UI/…" —
/// that are copied into the scene. A missing resource gives null and one log line per path.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly GameHost host;
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> builtTemplates = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, object?> Provide)> providers = [];
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    internal ResourceRegistry(GameHost host) => this.host = host;

    public void Register(string path, object asset) => assets[path] = asset;

    /// <summary>Registers a builder of an object tree; <see cref="Instantiate"/> and Load&lt;GameObject&gt; use it.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        templateBuilders[path] = build;
        builtTemplates.Remove(path);
    }

    /// <summary>Paths starting with <paramref name="prefix"/> are asked of <paramref name="provide"/> (then kept).</summary>
    public void RegisterProvider(string prefix, Func<string, object?> provide) => providers.Add((prefix, provide));

    public bool Contains(string path) => assets.ContainsKey(path) || templateBuilders.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/> as <typeparamref name="T"/>, or null (logged once).</summary>
    public T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject) && TemplateRoot(path) is { } template)
        {
            return template as T;
        }

        if (!assets.TryGetValue(path, out object? asset))
        {
            asset = FromProviders(path);
        }

        if (asset is T typed)
        {
            return typed;
        }

        ReportMissing(path, typeof(T));
        return null;
    }

    /// <summary>A copy of the template at <paramref name="path"/> in the current scene, or null (logged once).</summary>
    public GameObject? Instantiate(string path, Transform? parent = null)
    {
        GameObject? template = TemplateRoot(path);
        if (template is null)
        {
            ReportMissing(path, typeof(GameObject));
            return null;
        }

        GameObject copy = GameObject.Instantiate(template, parent);
        copy.Name = template.Name;
        return copy;
    }

    public IEnumerable<string> Paths => assets.Keys.Concat(templateBuilders.Keys);

    private GameObject? TemplateRoot(string path)
    {
        if (builtTemplates.TryGetValue(path, out GameObject? built) && built.IsAlive)
        {
            return built;
        }

        if (!templateBuilders.TryGetValue(path, out Func<GameObject>? build))
        {
            return null;
        }

        try
        {
            built = host.BuildTemplate(build);
            builtTemplates[path] = built;
            return built;
        }
        catch (Exception e)
        {
            Log.Error($"template '{path}' failed to build", e);
            return null;
        }
    }

    private object? FromProviders(string path)
    {
        foreach ((string prefix, Func<string, object?> provide) in providers)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                if (provide(path) is { } made)
                {
                    assets[path] = made;
                    return made;
                }
            }
            catch (Exception e)
            {
                Log.Error($"resource '{path}' failed to load", e);
            }
        }

        return null;
    }

    private void ReportMissing(string path, Type type)
    {
        if (reportedMissing.Add(path))
        {
            Log.Error($"resource '{path}' ({type.Name}) not found");
        }
    }
}
