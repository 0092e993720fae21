/*
 * Shows or hides TheForm when the Button on the same object is clicked. Start hooks FormCTL to the
 * click, and CTL decides whether that opens, closes or toggles; with none the click does nothing.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>A button behaviour that opens, closes or toggles one form.</summary>
public sealed class UICloseOpenCTL : Behaviour
{
    public enum UIType
    {
        none = 0,
        CloseAForm = 1,
        OpenAForm = 2,
        OpenAndClose = 3,
    }

    public UIType CTL = UIType.none;
    public GameObject? TheForm;
    public Transform? openPos;
    /// <summary>
    /// Read and flipped only by OpenAndClose, and not taken from the form itself, so it must start
    /// out matching whether TheForm is showing.
    /// </summary>
    public bool isOpen;

    public void FormCTL()
    {
        switch (CTL)
        {
            case UIType.CloseAForm:
                Close();
                break;
            case UIType.OpenAForm:
                Open();
                break;
            case UIType.OpenAndClose:
                if (isOpen)
                {
                    isOpen = false;
                    Close();
                }
                else
                {
                    isOpen = true;
                    Open();
                }

                break;
        }
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(FormCTL);
        }
    }

    private void Open()
    {
        if (TheForm is null)
        {
            return;
        }

        TheForm.SetActive(true);
        // openPos gives a world position; without it the form sits at its parent's origin.
        if (openPos is not null)
        {
            TheForm.Transform.Position = openPos.Position;
        }
        else
        {
            TheForm.Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void Close() => TheForm?.SetActive(false);
}
