using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The interim lobby: a button per machine, in scene order, six to a row.</summary>
public static class LobbySceneBuilder
{
    private const int Columns = 6;
    private static readonly Vector2 Cell = new(280f, 150f);
    private static readonly Vector2 Gap = new(24f, 24f);

    public static void Build(Scene scene)
    {
        Canvas canvas = SceneWidgets.Canvas("Lobby");
        SceneWidgets.Box("Background", canvas.Transform, Vector2.Zero, new Vector2(1920f, 1080f), SceneWidgets.Backdrop);
        SceneWidgets.Label("Title", canvas.Transform, new Vector2(0f, 440f), new Vector2(1600f, 100f), "Choose a machine", 64f).Color = SceneWidgets.Accent;
        if (GameDate.gameDate != null)
        {
            GameDate date = GameDate.gameDate;
            string status = "Level " + date.CurLevel + "   " + date.TotalCredits.ToString("n0", CultureInfo.InvariantCulture) + " credits";
            SceneWidgets.Label("Status", canvas.Transform, new Vector2(0f, 360f), new Vector2(1600f, 60f), status, 36f);
        }

        var list = new GameObject("MachineList", canvas.Transform);
        int rows = (GameScenes.MachineCount + Columns - 1) / Columns;
        float width = (Columns * Cell.X) + ((Columns - 1) * Gap.X);
        float height = (rows * Cell.Y) + ((rows - 1) * Gap.Y);
        for (int i = 0; i < GameScenes.MachineCount; i++)
        {
            var index = (GameEnums.SceneIndex)((int)GameEnums.SceneIndex.Level01 + i);
            int column = i % Columns;
            int row = i / Columns;
            var position = new Vector2(
                (-width / 2f) + (Cell.X / 2f) + (column * (Cell.X + Gap.X)),
                (height / 2f) - (Cell.Y / 2f) - (row * (Cell.Y + Gap.Y)) - 60f);
            Button button = SceneWidgets.Button(index.ToString(), list.Transform, position, Cell, "Machine " + (i + 1));
            LobbyMachineEntry entry = button.GameObject.AddComponent<LobbyMachineEntry>();
            entry.machine = index;
            button.OnClick.AddListener(entry.Enter);
        }

        MenuCorner.Place(null, UIMenu.MenuScene.lobby, canvas.Transform);
    }
}
