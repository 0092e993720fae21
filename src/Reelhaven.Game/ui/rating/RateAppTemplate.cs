/*
 * Builds the object tree of the rating forms in code and hands its parts to a RateApp component.
 * One canvas holds the dimmer, a funnel panel with two overlapping steps, and a separate one-step
 * prompt. The root stays inactive until all the fields are assigned, because RateApp.Awake
 * attaches the click handlers to the buttons it finds in them. Which form or step is visible is
 * decided later by RateApp, not here.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The rating funnel (stars, then the store step) and the prompt after a level-up, over one dimmer.</summary>
public static class RateAppTemplate
{
    /// <summary>
    /// One above the sale popups' 35, so a rating form is drawn over a sale popup when both are
    /// open.
    /// </summary>
    public const int SortingOrder = 36;

    public static RateApp Build(Transform parent)
    {
        var root = new GameObject("RateApp", parent);
        // Keeps Awake from running when RateApp is added below, while its fields are still empty.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        UITopMask mask = UiKit.Mask(root.Transform, "RateMask");

        Image funnel = UiKit.Panel(root.Transform, "RateFunnel", Vector2.Zero, new Vector2(980f, 620f), "RATE US");
        GameObject step1 = UiKit.Node(funnel.Transform, "LocalRateForm", Vector2.Zero, new Vector2(980f, 620f));
        UiKit.Label(step1.Transform, "Ask", new Vector2(0f, 170f), new Vector2(860f, 70f), "How do you like Reelhaven?", 46f);
        var stars = new Button[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Centres the row of five with a spacing of 140: x runs -280, -140, 0, 140, 280, and
            // the names run from Star1 to Star5.
            Image star = UiKit.Picture(step1.Transform, "Star" + (i + 1), new Vector2(-280f + (i * 140f), 50f), new Vector2(120f, 120f), "UI/Star", FormPalette.Gold);
            stars[i] = UiKit.Press(star, 0.9f);
        }

        // Left empty because RateApp writes the amount from its localReward each time the funnel
        // opens; the other two reward labels are filled in the same way when their form or step is
        // shown.
        Text localReward = UiKit.Label(step1.Transform, "LocalReward", new Vector2(0f, -70f), new Vector2(700f, 60f), string.Empty, 44f, FormPalette.Gold);
        Button submit = UiKit.Button(step1.Transform, "RateSubmit", new Vector2(160f, -200f), new Vector2(300f, 100f), "SUBMIT", ButtonLook.Green, 42f);
        Button noThanks = UiKit.Button(step1.Transform, "RateNoThanks", new Vector2(-180f, -200f), new Vector2(300f, 100f), "NO THANKS", ButtonLook.Purple, 38f);

        // Same place and size as the first step; RateApp.Submit hides that one and shows this one,
        // so the two are not seen together.
        GameObject step2 = UiKit.Node(funnel.Transform, "SubForm", Vector2.Zero, new Vector2(980f, 620f));
        UiKit.Label(step2.Transform, "Thanks", new Vector2(0f, 160f), new Vector2(880f, 120f), "Thank you! Tell us once more with a rating:\nwe keep it here, nothing is sent anywhere.", 38f, fit: TextFit.Wrap);
        Text storeReward = UiKit.Label(step2.Transform, "StoreReward", new Vector2(0f, -10f), new Vector2(700f, 60f), string.Empty, 44f, FormPalette.Gold);
        Button rate = UiKit.Button(step2.Transform, "RateInStoreButton", new Vector2(160f, -200f), new Vector2(300f, 100f), "RATE", ButtonLook.Green, 42f);
        Button decline = UiKit.Button(step2.Transform, "RateDecline", new Vector2(-180f, -200f), new Vector2(300f, 100f), "NOT NOW", ButtonLook.Purple, 38f);

        Image now = UiKit.Panel(root.Transform, "RateUsNow", Vector2.Zero, new Vector2(900f, 520f), "ENJOYING REELHAVEN?");
        UiKit.Label(now.Transform, "Ask", new Vector2(0f, 110f), new Vector2(800f, 80f), "Rate us and collect a thank-you:", 42f);
        Text nowReward = UiKit.Label(now.Transform, "NowReward", new Vector2(0f, 10f), new Vector2(700f, 60f), string.Empty, 44f, FormPalette.Gold);
        Button rateNow = UiKit.Button(now.Transform, "RateUsNowButton", new Vector2(0f, -150f), new Vector2(340f, 100f), "RATE NOW", ButtonLook.Green, 42f);
        Button nowClose = UiKit.CloseButton(now.Transform, new Vector2(420f, 230f), "RateUsNowClose");

        RateApp app = root.AddComponent<RateApp>();
        app.mask = mask;
        app.funnel = funnel.GameObject;
        app.localRateForm = step1;
        app.subForm = step2;
        app.rateUsNow = now.GameObject;
        // The order matters: RateApp gives the button at index i the rating i + 1 and lights the
        // stars from index 0 up.
        app.rateStars = stars;
        app.submitButton = submit;
        app.noThanks = noThanks;
        app.declineButton = decline;
        app.rateInGooglePlayButton = rate;
        app.rateUsNowButton = rateNow;
        app.rateUsNowClose = nowClose;
        app.localRateRewardText = localReward;
        app.googlePlayRateRewardText = storeReward;
        app.rateUsNowRewardText = nowReward;
        // Activation comes last: Awake now finds the buttons and registers the component as the
        // game's rating, and a button assigned after this would get no click handler.
        root.SetActive(true);
        return app;
    }
}
