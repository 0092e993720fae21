using Reelhaven.Platform;

namespace Reelhaven;

/// <summary>
/// The queue's full-screen tap catcher, invisible while a celebration plays. A tap runs the
/// action it was shown with, then hides the mask.
/// </summary>
public sealed class AnmTapMask : Behaviour
{
    public Button? myButton;
    public Image? myImg;

    protected override void Awake()
    {
        myButton ??= GetComponent<Button>();
        myImg ??= GetComponent<Image>();
    }

    public void ShowMask(float tran, Action act)
    {
        GameObject.SetActive(true);
        Awake();
        if (myImg != null)
        {
            myImg.Color = myImg.Color.WithAlpha(tran);
        }

        if (myButton == null)
        {
            return;
        }

        myButton.OnClick.RemoveAllListeners();
        myButton.OnClick.AddListener(() =>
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
