/*
 * Gathers diagnostic lines in one label for callers such as TestForm.PostCredits, which reach it
 * through instance; Awake sets that and OnDestroy clears it. Lines pile up until a tap on the
 * object's own button empties the text.
 */
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A developer label collecting diagnostic lines; a tap clears it.</summary>
public sealed class TestTips : Behaviour
{
    private static readonly HostSlot<TestTips?> CurrentSlot = new();
    private static TestTips? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public Text? text;

    public static TestTips? instance => current.OnCurrentHost();

    public void SetTips(string tips)
    {
        if (text is not null)
        {
            // Appends, so earlier lines stay above the new one.
            text.Value += tips + "\n";
        }
    }

    protected override void Awake() => current = this;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        if (text is not null)
        {
            text.Value = string.Empty;
        }
    });

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
