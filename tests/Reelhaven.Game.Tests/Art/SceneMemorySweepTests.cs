/*
 * Steps a game host frame by frame to see when SceneMemorySweep makes an atlas drop its pixels:
 * once for a loaded scene, after a settling time, and not during a preparation. The constructor
 * sets up a host, an art library and two empty scenes. A test then installs the sweep, fetches an
 * atlas, loads a scene and counts frames.
 */
using Reelhaven.Art;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Art;

public sealed class SceneMemorySweepTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const int SceneA = 900, SceneB = 901;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-sweep-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly ArtLibrary art;
    private bool preparing;

    public SceneMemorySweepTests()
    {
        // The folder matters: a library without a cache keeps its pixels, and then no sweep could
        // be seen to release them.
        art = new ArtLibrary(folder);
        GameSetup.Install(host, art);
        host.Scenes.Register(SceneA, "sweep-a", _ => { });
        host.Scenes.Register(SceneB, "sweep-b", _ => { });
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Once_a_scene_has_settled_its_undrawn_atlases_let_go_of_their_pixels_once_per_scene()
    {
        SceneMemorySweep sweep = SceneMemorySweep.Install(host, collect: false, () => preparing);
        Texture2D atlas = art.GetSprite(FeatureArt.Glow).Texture;
        host.Scenes.LoadScene(SceneA);

        // Brackets the moment instead of fixing it: pixels are still there after AfterFrames - 2
        // frames and gone after AfterFrames + 1.
        host.RunFrames(SceneMemorySweep.AfterFrames - 2, Frame);
        Assert.True(atlas.HasPixels);

        host.RunFrames(3, Frame);
        Assert.False(atlas.HasPixels);
        Assert.Equal(1, sweep.Sweeps);

        atlas.EnsurePixels(); // as the next scene's preparation does
        host.RunFrames(SceneMemorySweep.AfterFrames * 2, Frame);
        Assert.Equal(1, sweep.Sweeps);

        host.Scenes.LoadScene(SceneB);
        host.RunFrames(SceneMemorySweep.AfterFrames + 1, Frame);
        Assert.Equal(2, sweep.Sweeps);
        Assert.False(atlas.HasPixels);
    }

    [Fact]
    public void No_sweep_while_a_preparation_runs_since_it_may_have_just_read_pixels_back()
    {
        SceneMemorySweep sweep = SceneMemorySweep.Install(host, collect: false, () => preparing);
        Texture2D atlas = art.GetSprite(FeatureArt.Glow).Texture;
        preparing = true;
        host.Scenes.LoadScene(SceneA);

        host.RunFrames(SceneMemorySweep.AfterFrames * 2, Frame);
        Assert.Equal(0, sweep.Sweeps);
        Assert.True(atlas.HasPixels);

        // The settling time has long passed, so a single frame is enough: the sweep was held back,
        // not cancelled.
        preparing = false;
        host.RunFrames(1, Frame);
        Assert.Equal(1, sweep.Sweeps);
        Assert.False(atlas.HasPixels);
    }
}
