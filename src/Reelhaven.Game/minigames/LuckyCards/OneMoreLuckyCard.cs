using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The offer after a lost guess on 20,000 or more: for 30 seconds one more card may be bought,
/// which puts the lost stake back at stake. Once per double-up, as the offer says. While the store
/// is answering the countdown waits, so an answer never arrives after the offer has gone.
/// </summary>
public sealed class OneMoreLuckyCard : Behaviour
{
    public const int TimeLimit = 30;

    public GameObject? oneMoreLuckyCardPanel;
    public Text? txtTime;
    public Text? txtLastCredits;
    public Button? buyButton;
    public Button? overButton;
    public LuckyCards? board;

    public GameEnums.ProductsID productID = GameEnums.ProductsID.one_more_lucky_card;
    public int timeLimit = TimeLimit;
    public long lastCredits;

    private Routine? countdown;

    public bool IsOpen => oneMoreLuckyCardPanel is { ActiveSelf: true };

    /// <summary>A purchase of the chance is waiting for the store's answer.</summary>
    public bool IsWaitingForStore { get; private set; }

    /// <summary>The short form of a number: plain below 10,000, else thousands with one decimal and "K".</summary>
    public static string Short(long n) => n < 10000
        ? n.ToString("n0", CultureInfo.InvariantCulture)
        : (n / 1000.0).ToString("n1", CultureInfo.InvariantCulture) + "K";

    public void Open(long lost)
    {
        lastCredits = lost;
        if (txtLastCredits is not null)
        {
            txtLastCredits.Value = Short(lost);
        }

        IsWaitingForStore = false;
        if (buyButton is not null)
        {
            buyButton.Interactable = true;
        }

        oneMoreLuckyCardPanel?.SetActive(true);
        StopRoutine(countdown);
        countdown = StartRoutine(GoTime());
    }

    public void ClosePanel()
    {
        StopRoutine(countdown);
        countdown = null;
        oneMoreLuckyCardPanel?.SetActive(false);
    }

    public void OnBtnBuyAnotherChance()
    {
        if (!IsOpen || IsWaitingForStore)
        {
            return;
        }

        IsWaitingForStore = true;
        if (buyButton is not null)
        {
            buyButton.Interactable = false;
        }

        GameContext.For(GameObject.Host).Economy.Shop.Buy(productID, bought =>
        {
            if (!IsAlive)
            {
                return;
            }

            IsWaitingForStore = false;
            if (bought)
            {
                OnGetAnotherChance();
            }
            else if (buyButton is not null)
            {
                // Cancelled or failed: the offer goes on for the seconds it has left.
                buyButton.Interactable = true;
            }
        });
    }

    public void OnGetAnotherChance()
    {
        ClosePanel();
        board?.OnGetAnotherChance();
    }

    public void OnBtnOver()
    {
        ClosePanel();
        board?.GameOver();
    }

    private IEnumerator GoTime()
    {
        timeLimit = TimeLimit;
        SetTime("00:" + timeLimit.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (IsWaitingForStore)
            {
                continue;
            }

            int before = timeLimit;
            timeLimit--;
            if (timeLimit < 0)
            {
                SetTime("0");
                countdown = null;
                OnBtnOver();
                yield break;
            }

            SetTime("00:" + (before <= 10 ? "0" : string.Empty) + timeLimit.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void SetTime(string text)
    {
        if (txtTime is not null)
        {
            txtTime.Value = text;
        }
    }
}
