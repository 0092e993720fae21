using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The developer button that opens the test form.</summary>
public sealed class TestButton : Behaviour
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() => TestForm.instance?.ShowTestForm());
}
