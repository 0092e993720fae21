using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Core;

// In a scene, the player data lives on the start scene's persistent object.
public sealed partial class GameDate : Behaviour
{
    private const int DuckingFrames = 30;

    protected override void Awake()
    {
        current = this;
        if (preferences == null)
        {
            preferences = GameObject.Host.Preferences;
        }

        // The screen learns the game's wish from the start, not only at its first change.
        ApplySleepTimeout(ScreenSleepTimeout);
    }

    protected override void Start()
    {
        IntGameDate();
        TellStoreTrouble();
        FinishLastRound();
        ToStart();
    }

    protected override void Update()
    {
        TickScreenSleep(GameTime.DeltaTime);
        // Developer shortcuts, unless the keys are letters typed into a text field.
        if (DevMode.Enabled && !GameObject.Host.Input.TextFieldFocused)
        {
            DeveloperKeys(GameObject.Host.Input);
        }
    }

    protected override void OnDestroy() => ReleaseCurrent();

    /// <summary>Leaves the start scene for the lobby, through the loading scene.</summary>
    public void ToStart()
    {
        nextLoadScene = (int)GameEnums.SceneIndex.lobby;
        GameObject.Host.Scenes.LoadSceneAsync((int)GameEnums.SceneIndex.load);
    }

    /// <summary>Ducks the music under the big-win voice: down by each frame's time for 30 frames, then back up.</summary>
    public IEnumerator CtrlSoundVoice()
    {
        for (int i = 0; i < DuckingFrames; i++)
        {
            yield return Wait.EndOfFrame;
            Context?.MusicDucking.ChangeMusicVolume(-GameTime.DeltaTime);
        }

        for (int i = 0; i < DuckingFrames; i++)
        {
            yield return Wait.EndOfFrame;
            Context?.MusicDucking.ChangeMusicVolume(GameTime.DeltaTime);
        }
    }

    private void DeveloperKeys(InputState input)
    {
        if (input.GetKeyDown(KeyCode.D))
        {
            Context?.SpinButton.ClickSpin();
        }

        if (input.GetKeyDown(KeyCode.A))
        {
            listNeedExp[118] = 3;
            listNeedExp[119] = 3;
            CurLevel = 119;
        }
    }

    // Level03 and Level22 carry a voice of their own on big wins.
    private partial bool InVoicelessMachine()
    {
        // The machine being played decides, whatever number its scene was loaded under.
        int scene = Engine.SlotMachine.Current?.SceneIndex ?? OwnHost?.Scenes.ActiveScene.BuildIndex ?? -1;
        return scene == (int)GameEnums.SceneIndex.Level03 || scene == (int)GameEnums.SceneIndex.Level22;
    }

    private partial void StartSoundDucking()
    {
        // A detached player (the simulator) has no object to run the routine on and no music.
        if (IsAlive && IsActiveAndEnabled)
        {
            StartRoutine(CtrlSoundVoice());
        }
    }
}
