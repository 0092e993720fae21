using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// Makes a game host ready to run the game: the interface, the game's pictures and sounds as
/// resources, the form templates and every scene by build number. The program, the showcase
/// scenes and the scene tests set their hosts up through it, so they all run the same game.
/// </summary>
public static class GameSetup
{
    /// <summary>Sets <paramref name="host"/> up; <paramref name="art"/> is the picture library (none: plain colours).</summary>
    public static GameContext Install(GameHost host, ArtLibrary? art = null)
    {
        GameContext context = GameContext.For(host);
        context.Art ??= art;
        UiSystem.Install(host);
        MachineSceneAssets.Install(host);
        FormTemplates.RegisterAll(host.Resources);
        GameScenes.Register(host);
        return context;
    }
}
