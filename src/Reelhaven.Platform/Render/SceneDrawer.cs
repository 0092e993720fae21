namespace Reelhaven.Platform;

/// <summary>
/// Fills a frame's <see cref="DrawList"/>: first the world renderers through the main camera,
/// sorted by layer and order, then every canvas in hierarchy order on top. The host calls
/// <see cref="Build"/> once per frame; steady frames allocate nothing.
/// </summary>
public sealed class SceneDrawer
{
    /// <summary>One world unit per design unit: how renderers inside a canvas are seen.</summary>
    private static readonly CameraView DesignView = new(System.Numerics.Vector2.Zero, Letterbox.DesignHeight / 2f);

    private readonly UiWorld world;
    private Canvas[] canvasOrder = new Canvas[8];
    private WorldRenderer[] renderers = new WorldRenderer[256];
    private RenderKey[] keys = new RenderKey[256];
    private RenderKey[] scratch = new RenderKey[256];

    /// <summary>Texts are measured with the host's <see cref="GameHost.FontMetrics"/>.</summary>
    public SceneDrawer(GameHost host)
    {
        world = UiWorld.For(host);
        world.Drawer ??= this;
    }

    public void Build(DrawList list)
    {
        list.Clear();
        Camera2D? camera = Camera2D.MainIn(world);
        list.ClearColor = camera?.BackgroundColor ?? Color.Black;
        DrawWorld(list, CameraView.Of(camera));

        int n = EventSystem.SortCanvases(world, ref canvasOrder);
        for (int i = 0; i < n; i++)
        {
            Canvas c = canvasOrder[i];
            if (c.IsRoot)
            {
                DrawNode(list, c.Transform, 1f);
            }
        }

        Array.Clear(canvasOrder, 0, n);
    }

    private void DrawWorld(DrawList list, in CameraView view)
    {
        List<WorldRenderer> all = world.Renderers;
        if (renderers.Length < all.Count)
        {
            int size = all.Count * 2;
            renderers = new WorldRenderer[size];
            keys = new RenderKey[size];
            scratch = new RenderKey[size];
        }

        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            WorldRenderer r = all[i];
            if (r.IsAlive && r.IsActiveAndEnabled && !r.IsUnderCanvas())
            {
                renderers[n] = r;
                keys[n] = new RenderKey(r.SortingLayer, r.SortingOrder, r.Transform.Position.Z, n);
                n++;
            }
        }

        RenderKey.Sort(keys.AsSpan(0, n), scratch.AsSpan(0, n));
        for (int i = 0; i < n; i++)
        {
            WorldRenderer r = renderers[keys[i].Index];
            try
            {
                r.Draw(list, view);
            }
            catch (Exception e)
            {
                Log.Error($"Drawing '{r.GameObject.Name}' failed.", e);
            }
        }

        Array.Clear(renderers, 0, n);
    }

    private void DrawNode(DrawList list, Transform t, float alpha)
    {
        GameObject go = t.GameObject;
        if (!go.ActiveSelf)
        {
            return;
        }

        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            if (alpha <= 0f)
            {
                return;
            }
        }

        Mask? mask = go.GetComponent<Mask>();
        bool clips = mask is not null && mask.Enabled;
        Graphic? g = go.GetComponent<Graphic>();
        if (g is not null && g.Enabled && (!clips || mask!.ShowMaskGraphic))
        {
            try
            {
                g.Draw(list, alpha, world.FontMetrics);
            }
            catch (Exception e)
            {
                // Said once per graphic, not every frame; the rest of the interface still draws.
                if (!g.DrawFailed)
                {
                    g.DrawFailed = true;
                    Log.Error($"Drawing '{go.Name}' failed.", e);
                }
            }
        }

        // Lines, sprites or particles placed inside an interface draw in its order, in design units.
        WorldRenderer? r = go.GetComponent<WorldRenderer>();
        if (r is not null && r.Enabled)
        {
            try
            {
                r.Draw(list, DesignView);
            }
            catch (Exception e)
            {
                Log.Error($"Drawing '{go.Name}' failed.", e);
            }
        }

        if (clips)
        {
            list.PushClip(mask!.DesignClip);
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            DrawNode(list, t.GetChild(i), alpha);
        }

        if (clips)
        {
            list.PopClip();
        }
    }
}
