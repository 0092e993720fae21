using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Puts the win presentation into a machine scene: the payline tracers over the reels, the
/// in-machine overlay with the free-spin announcement, the free-spin result panel and, above
/// everything, the celebration queue with its round wiring.
/// </summary>
public static class MachineFxBuilder
{
    /// <param name="sceneRoot">The machine scene's root object (the panel and the queue are canvases of their own under it).</param>
    /// <param name="gameCanvas">The canvas of the reels; the tracers go right after <paramref name="reelsObject"/>.</param>
    public static void Build(Transform sceneRoot, Transform gameCanvas, MachineDefinition definition, GameObject? reelsObject, float reelsCentreY)
    {
        AllWinningLinesAnm lines = WinningLinesBuilder.Build(gameCanvas);
        lines.CardsMaxGroup = definition.Reels;
        lines.CardsMaxRow = definition.Rows;
        lines.cellSize = new Vector2(definition.Motion.CellWidth, definition.Motion.CellHeight);
        lines.gridCentre = new Vector3(0, reelsCentreY, 0);
        if (reelsObject != null)
        {
            lines.Transform.SetSiblingIndex(reelsObject.Transform.GetSiblingIndex() + 1);
        }

        // The overlay announces a won series and starts it when the announcement closes; a scene
        // that brings its own overlay keeps it.
        if (sceneRoot.GameObject.Host.Scenes.FindAllOfType<UIFactroy>().Length == 0)
        {
            OverlayTemplate.Build().Transform.SetParent(sceneRoot, worldPositionStays: false);
        }

        FreespinPanelBuilder.BuildResultPanel(sceneRoot);
        AnmDate queue = AnmDateBuilder.Build(sceneRoot);
        queue.GameObject.AddComponent<AnmDateCTL>();
    }
}
