namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    private GameObject? templateHolder;
    private int templateDepth;

    /// <summary>An inactive object outside every scene under which templates wait to be copied.</summary>
    internal GameObject TemplateHolder => templateHolder ??= MakeTemplateHolder();

    /// <summary>Builds a template tree: its objects stay asleep (no Awake) until copied into a scene.</summary>
    internal GameObject BuildTemplate(Func<GameObject> build)
    {
        templateDepth++;
        try
        {
            GameObject root = build();
            if (root.Transform.Parent != TemplateHolder.Transform)
            {
                root.Transform.SetParentSilently(TemplateHolder.Transform);
                root.SetSceneRecursive(null);
            }

            return root;
        }
        finally
        {
            templateDepth--;
        }
    }

    private GameObject MakeTemplateHolder()
    {
        var holder = new GameObject(this, "__templates", null, detached: true);
        holder.SetActive(false);
        return holder;
    }
}
