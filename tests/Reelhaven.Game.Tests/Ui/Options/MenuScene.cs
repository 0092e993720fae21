using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Options;

/// <summary>A machine scene with its menu (options form and pay table), a recording sound device and the form-state keeper.</summary>
internal sealed class MenuScene : IDisposable
{
    /// <summary>Menu tests share the links of the forms that scenes without a menu fall back on: one at a time.</summary>
    public const string Collection = "Menu forms";

    public MenuScene(MachineDefinition? definition = null, Action<GameHost>? beforeLoad = null)
    {
        Machine = new MachineSceneFixture(definition, audio: Audio, beforeLoad: host =>
        {
            GameServices.Reset(host);
            FormTemplates.RegisterAll(host.Resources);
            host.Resources.Register(UIOption.SetSound, new AudioClip("set", 8000, 1, new short[8]));
            host.Resources.Register("UI/Toggle/On", Sprite.Whole(Texture2D.White, "on"));
            host.Resources.Register("UI/Toggle/Off", Sprite.Whole(Texture2D.White, "off"));
            beforeLoad?.Invoke(host);
        });
        new GameObject("GameDate").AddComponent<GameState>();
        Machine.Step(2);
    }

    public MachineSceneFixture Machine { get; }

    public RecordingAudioDevice Audio { get; } = new();

    public GameHost Host => Machine.Host;

    public UIOption Option => UIOption.instance ?? throw new InvalidOperationException("no options form");

    public UIPayTable PayTable => UIPayTable.instance ?? throw new InvalidOperationException("no pay table");

    public bool Tap(string name)
    {
        bool hit = Machine.Click(name);
        Machine.Step();
        return hit;
    }

    public void Dispose()
    {
        Machine.Dispose();
        GameServices.Reset(GameHost.Current);
    }
}
