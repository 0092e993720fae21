/*
 * Runs a round of the cups game as two routines that hand over at the tap. PlayCapGame shows the
 * coin, lowers the cups, plays the swaps and then sets isCanClick; OnBtnClick clears it and starts
 * AfterClick. That routine asks Rule.Guess, then either lays out the next round through ResetGame
 * and PlayRound or ends in CapGameOver. The running routine is held in play, which is stopped
 * before another starts. The rule decides the outcome, and the motion only shows it.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class CapGameManager
{
    private IEnumerator PlayCapGame()
    {
        int n = curCapCount;
        isCanClick = false;
        if (curTrans.Length < n || coinObj is null)
        {
            Log.Error($"The cups game has no places for {n} cups; it ends with what was won.");
            CapGameOver();
            yield break;
        }

        // The rule's coin cup and swap numbers index caps and curTrans directly, so the screen and
        // the rule must agree on the number of cups.
        if (n != Rule.Cups)
        {
            Log.Error($"The cups game shows {n} cups where its round has {Rule.Cups}; it ends with what was won.");
            CapGameOver();
            yield break;
        }

        int k = Rule.CoinCup;
        CoinCup = k;
        ParkCoin();
        coinObj.Transform.LocalPosition = curTrans[k].LocalPosition;
        coinObj.GetComponent<Image>()?.FadeTo(1f, 0.5f);
        for (int i = 0; i < n; i++)
        {
            caps[i].Transform.LocalPosition = curTrans[i].LocalPosition + new Vector3(0f, CapShuffle.Lift, 0f);
            CupPicture(i)?.FadeTo(1f, 1f);
        }

        yield return Wait.Seconds(2f);
        for (int i = 0; i < n; i++)
        {
            caps[i].Transform.MoveLocalY(curTrans[i].LocalPosition.Y, 0.5f);
        }

        // The cups must be down before the coin is attached: its world position is kept, so a cup
        // still in the air would carry the coin below it through the swaps.
        yield return Wait.Seconds(0.5f);

        // Under the cup the coin travels with it, out of sight.
        coinObj.Transform.SetParent(caps[k].Transform, worldPositionStays: true);
        SetCoinAlpha(0f);
        // Three cups swap in 0.8 − 0.3 = 0.5 s and five in 0.3 s. Each wait adds 0.1 s so that
        // both cups have landed before the next swap reads their positions.
        float m = CapShuffle.SwapSeconds(n);
        yield return Wait.Seconds(m + 0.1f);
        for (int swap = 0; swap < CapShuffle.Swaps; swap++)
        {
            (int a, int b) = Rule.Swap(swap);
            // The caps array keeps its order, so a and b name cups, not places, and the coin's cup
            // stays k wherever it goes. One cup arcs above the midpoint and the other below, so
            // they don't pass through each other.
            Vector3 pa = caps[a].Transform.LocalPosition;
            Vector3 pb = caps[b].Transform.LocalPosition;
            Vector3 mid = (pa + pb) * 0.5f;
            caps[a].Transform.LocalPathTo([pa, mid + new Vector3(0f, CapShuffle.Lift, 0f), pb], m);
            caps[b].Transform.LocalPathTo([pb, mid - new Vector3(0f, CapShuffle.Lift, 0f), pa], m);
            GameContext.Of(this).Sound.PlayEffect("Effect/EF_CardStop");
            yield return Wait.Seconds(m + 0.1f);
        }

        yield return Wait.Seconds(0.8f);
        isCanClick = true;
    }

    private IEnumerator AfterClick(Button btn)
    {
        isCanClick = false;
        int n = curCapCount;
        int tapped = Array.FindIndex(caps, c => ReferenceEquals(c, btn.GameObject));
        if (tapped < 0 || coinObj is null)
        {
            yield break;
        }

        // The rule says whether the guess is right; the coin under the cup shows the same.
        bool right = Rule.Guess(tapped);
        Transform cup = caps[tapped].Transform;
        // Detached before the lift, the coin stays on the table instead of rising with its cup.
        // ParkCoin also hides it, so its alpha is restored afterwards; after a wrong guess it lies
        // drawn behind its own cup until that one rises.
        ParkCoin();
        SetCoinAlpha(1f);
        float ground = cup.LocalPosition.Y;
        cup.MoveLocalY(ground + CapShuffle.Lift, 0.5f);
        yield return Wait.Seconds(0.5f);
        if (right)
        {
            // Two full turns about its upright axis, seen edge-on four times.
            coinObj.Transform.ScaleX(0f, 0.0625f).SetLoops(8, LoopType.Yoyo);
            // The turns take 8 × 0.0625 = 0.5 s, which leaves the coin still for half a second
            // before the win counts up.
            yield return Wait.Seconds(1f);
            TotalWinCredits = Rule.Pay;
            coinObj.GetComponent<Image>()?.FadeTo(0f, 0.5f);
            for (int i = 0; i < n; i++)
            {
                CupPicture(i)?.FadeTo(0f, 0.5f);
            }

            if (Rule.IsOver)
            {
                yield return Wait.Seconds(0.5f);
                CapGameOver();
                yield break;
            }

            yield return Wait.Seconds(1f);
            // ResetGame clears the win only for three cups, so the total carries over into rounds
            // of four and five.
            ResetGame(Rule.Cups);
            PlayRound();
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        for (int i = 0; i < n; i++)
        {
            if (i != tapped)
            {
                caps[i].Transform.MoveLocalY(caps[i].Transform.LocalPosition.Y + CapShuffle.Lift, 0.5f);
            }
        }

        yield return Wait.Seconds(2f);
        CapGameOver();
    }
}
