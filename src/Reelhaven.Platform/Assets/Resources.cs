namespace Reelhaven.Platform;

/// <summary>The current host's resources, for code that loads by path.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => GameHost.Current.Resources.Load<T>(path);

    public static GameObject? Instantiate(string templatePath, Transform? parent = null) =>
        GameHost.Current.Resources.Instantiate(templatePath, parent);
}
