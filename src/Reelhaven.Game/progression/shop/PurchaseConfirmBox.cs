using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The local store's question to the player, on a box over every form.</summary>
public sealed class PurchaseConfirmBox : Behaviour, IPurchaseConfirmation
{
    public const string CancelCaption = "CANCEL";
    public const string ConfirmCaption = "CONFIRM";

    public NoticeBox? box;

    public bool IsAsking => box is { IsOpen: true };

    public void Ask(string heading, string question, Action<bool> answer)
    {
        if (box is null)
        {
            answer(false);
            return;
        }

        box.Open(heading, question, CancelCaption, () => answer(false), ConfirmCaption, () => answer(true));
    }
}
