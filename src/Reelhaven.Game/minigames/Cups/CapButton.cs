using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One cup: its button hands the tap to the game while the cups take taps.</summary>
public sealed class CapButton : Behaviour
{
    public Button? button;
    public CapGameManager? game;

    /// <summary>The cup's picture, faded in and out with it.</summary>
    public Image? picture;

    protected override void Awake() => button?.OnClick.AddListener(OnBtnClick);

    /// <summary>Whether the coin travels under this cup.</summary>
    public bool HoldsCoin => Transform.ChildCount > 0;

    public void OnBtnClick()
    {
        CapGameManager? g = game ?? CapGameManager.instance;
        if (g is not null && g.isCanClick && button is not null)
        {
            g.OnBtnClick(button);
        }
    }
}
