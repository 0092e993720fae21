using System.Globalization;
using Reelhaven.Art;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;
using Reelhaven.Scenes;

namespace Reelhaven.App.Showcase;

/// <summary>
/// "--scene tour": the first ten machines opened one after another in one window, each left at
/// rest for a while, then the first again, with the process's resident memory logged as each is
/// left: a tour that holds no more in the first machine at its end than at its start keeps
/// nothing of the machines it left.
/// </summary>
internal sealed class MachineTour : Behaviour
{
    public const string SceneName = "tour";

    /// <summary>Seconds each machine is left at rest before the next is opened.</summary>
    public const float SecondsEach = 12f;

    private const int Machines = 10;

    // The first machine once more at the end, to compare like with like.
    private const int Stops = Machines + 1;
    private int index;
    private float left = SecondsEach;

    public static IWindowApp Create(WindowServices services)
    {
        var host = new GameHost(new InMemoryPreferences());
        host.MakeCurrent();
        AudioDevices.Use(host, services.Audio);

        // As the game keeps them: pictures and sounds cached in a folder, music streamed from it.
        string cache = Path.Combine(Path.GetTempPath(), "reelhaven-gallery");
        GameContext.For(host).Sounds = new SoundLibrary(SoundLibrary.CacheFolderFor(cache));
        GameSetup.Install(host, new ArtLibrary(ArtLibrary.CacheFolderFor(cache)));
        GameDate.CreateDetached(host.Preferences, newGame: true);

        // As the game does between scenes: each machine's art is prepared before it opens, and
        // memory is given back once it has settled.
        host.Scenes.Preparer = name => MachineSceneAssets.Prepare(host, name);
        host.Scenes.PreparationBlocks = true;
        SceneMemorySweep.Install(host);
        for (int i = 0; i < Machines; i++)
        {
            var machine = (GameEnums.SceneIndex)((int)GameEnums.SceneIndex.Level01 + i);
            host.Scenes.Register((int)machine, machine.ToString(), scene => MachineSceneBuilder.Build(scene, machine));
        }

        var guide = new GameObject("MachineTour");
        guide.AddComponent<MachineTour>();
        GameObject.DontDestroyOnLoad(guide);
        host.Scenes.LoadScene((int)GameEnums.SceneIndex.Level01);
        return new GameHostApp(host, services);
    }

    protected override void Update()
    {
        left -= GameTime.UnscaledDeltaTime;
        if (left > 0f)
        {
            return;
        }

        left = SecondsEach;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Log.Info(string.Format(
            CultureInfo.InvariantCulture,
            "Tour: leaving stop {0} of {1} (Level{2:00}), resident {3} MB, managed heap {4} MB",
            index + 1, Stops, (index % Machines) + 1, self.WorkingSet64 >> 20, GC.GetGCMemoryInfo().HeapSizeBytes >> 20));
        index++;
        if (index >= Stops)
        {
            GameObject.Host.RequestQuit();
            return;
        }

        // As the loading scene does between scenes: the last machine's listeners go with it.
        Messenger.Cleanup();
        GameObject.Host.Scenes.LoadScene((int)GameEnums.SceneIndex.Level01 + (index % Machines));
    }
}
