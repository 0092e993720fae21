using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The dimmer under the bonus choice: a full-screen black image that swallows taps. Opened with an
/// action, a tap runs the action and closes the dimmer; opened without one, taps do nothing.
/// </summary>
public sealed class MiniGameMask : Behaviour
{
    public Button? myButton;
    public Image? myImg;
    public float tranValue = 1f;

    public float TranValue
    {
        get => tranValue;
        set
        {
            tranValue = value;
            if (myImg is not null)
            {
                myImg.Color = new Color(0f, 0f, 0f, value);
            }
        }
    }

    protected override void Awake()
    {
        myButton ??= GameObject.GetComponent<Button>();
        myImg ??= GameObject.GetComponent<Image>();
    }

    /// <summary>Sets the opacity; the caller has shown the mask's object first.</summary>
    public void ShowMask(float tran)
    {
        myButton?.OnClick.RemoveAllListeners();
        TranValue = tran;
    }

    public void ShowMask(float tran, Action act)
    {
        GameObject.SetActive(true);
        TranValue = tran;
        myButton?.OnClick.RemoveAllListeners();
        myButton?.OnClick.AddListener(() =>
        {
            act();
            CloseMask();
        });
    }

    public void CloseMask()
    {
        myButton?.OnClick.RemoveAllListeners();
        GameObject.SetActive(false);
    }
}
