using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>One avatar in the picker; a tap makes it the player's.</summary>
public sealed class UIAUserLogo : Behaviour
{
    public int logoID;

    public Image? picture;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => UIUserLogoChoose.instance?.Choose(this));
}
