/*
 * Checks that art and sounds load by path through a host's resources, and that scenes name art
 * groups the library knows. The loading tests enter a new host and call ArtResources.Register
 * before their first load. The scene test asks GroupsForScene directly and needs no host.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Art;

public class ArtResourcesTests
{
    [Theory]
    [InlineData("/01GAME/08Sound")]
    [InlineData("/01GAME/08Sound/")]
    [InlineData("")]
    public void PicturesAndSoundsLoadByPathThroughTheRegistry(string soundFolder)
    {
        var host = new GameHost().Entered();
        ArtResources.Register(host.Resources, new ArtLibrary(null), new SoundLibrary(), soundFolder);
        // A sound folder with or without its closing slash must answer to the same paths; with an
        // empty one the sounds sit at the root, as "UI/UI_Button".
        string prefix = soundFolder.Length == 0 ? string.Empty : "/01GAME/08Sound/";

        Assert.NotNull(host.Resources.Load<Sprite>("UI/Coin"));
        Assert.NotNull(host.Resources.Load<Sprite>("Symbols/Level09/FreeSpin"));
        Assert.NotNull(host.Resources.Load<Sprite>("Backgrounds/Lobby"));
        Assert.NotNull(host.Resources.Load<Texture2D>("Atlas/UI"));
        Assert.NotNull(host.Resources.Load<AudioClip>(prefix + "UI/UI_Button"));
        Assert.NotNull(host.Resources.Load<AudioClip>(prefix + "UI/bet/PI_bet3"));
        Assert.NotNull(host.Resources.Load<AudioClip>(prefix + "Effect/EF_CardStop"));
        // A second load must return the same object, not an equal copy.
        Assert.Same(host.Resources.Load<Sprite>("UI/Coin"), host.Resources.Load<Sprite>("UI/Coin"));
    }

    [Fact]
    public void MissingPicturesAndSoundsAreNullNotErrors()
    {
        var host = new GameHost().Entered();
        ArtResources.Register(host.Resources, new ArtLibrary(null), new SoundLibrary(), "/01GAME/08Sound");

        Assert.Null(host.Resources.Load<Sprite>("UI/NoSuchThing"));
        Assert.Null(host.Resources.Load<AudioClip>("/01GAME/08Sound/Effect/NoSuchSound"));
    }

    [Theory]
    [InlineData("lobby", "Icons")]
    [InlineData("Level07", "Level07")]
    [InlineData("Level22", "Backgrounds/Level22")]
    public void ScenesNameTheArtTheyNeed(string scene, string expected)
    {
        IReadOnlyList<string> groups = ArtResources.GroupsForScene(scene);

        Assert.Contains("UI", groups);
        Assert.Contains(expected, groups);
        // Catches a group name that the library does not have, whichever scene asks for it.
        Assert.All(groups, g => Assert.Contains(g, ArtLibrary.GroupKeys));
    }
}
