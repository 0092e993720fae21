using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>
/// How the shared form buttons (<see cref="UIChild"/>) reach their game's options form and pay
/// table. Each game has one (<see cref="GameContext.MenuForms"/>): by default the scene's own forms
/// (<see cref="SceneMenuForms"/>), which do nothing in a scene without them.
/// </summary>
public interface IMenuForms
{
    /// <summary>Closes the options form.</summary>
    void CloseOption();

    /// <summary>Opens the pay table.</summary>
    void ShowPayTable();
}

/// <summary>The options form and pay table of the scene being played, when it has them.</summary>
public sealed class SceneMenuForms : IMenuForms
{
    public void CloseOption() => UIOption.instance?.CloseOption();

    public void ShowPayTable() => UIPayTable.instance?.ShowPayTable();
}
