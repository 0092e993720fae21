using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A switch's track: a tap on it flips the switch as a tap on its knob does.</summary>
public sealed class SwitchTrack : Behaviour
{
    public Button? knob;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => knob?.OnClick.Invoke());
}
