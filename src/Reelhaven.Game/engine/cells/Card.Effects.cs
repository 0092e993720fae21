using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

public sealed partial class Card
{
    /// <summary>On the spin-win state: a winning cell whose kind animates pulses a moment later.</summary>
    public void PlaySpinWinningAnm()
    {
        if (!IsAlive || !IsRealWin)
        {
            return;
        }

        CardProb? prob = Owner?.CardDate?.Find(mycardType);
        if (prob != null && prob.hasWinAnm)
        {
            Invoke(nameof(CardPlayWinCreditsAnm), 0.1f);
        }
    }

    /// <summary>Pulses the picture; with a win effect template, shows the effect on the cell first.</summary>
    public void CardPlayWinCreditsAnm()
    {
        string template = Owner?.CardDate?.cardWinAnm ?? string.Empty;
        if (myCardWinAnm == null && !string.IsNullOrEmpty(template))
        {
            myCardWinAnm = GameObject.Host.Resources.Instantiate(template, Transform);
        }

        if (myCardWinAnm != null)
        {
            myCardWinAnm.Transform.Position = Transform.Position;
            myCardWinAnm.SetActive(false);
            myCardWinAnm.SetActive(true);
        }

        Pulse();
    }

    /// <summary>The picture scales to 0.8 and back, four times over 0.4 s each.</summary>
    public void Pulse()
    {
        if (cardImg == null)
        {
            return;
        }

        winCreditsAnm.Kill();
        winCreditsAnm = cardImg.Transform.ScaleTo(0.8f, 0.4f).SetLoops(4, LoopType.Yoyo).SetTarget(cardImg.Transform);
    }

    public void CardStopPlayWinCreditsAnm()
    {
        winCreditsAnm.Kill();
        if (cardImg != null)
        {
            cardImg.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Hides the cell, at once or after fading its picture out.</summary>
    public void CardSetActiveFalse(float fadeTime)
    {
        if (fadeTime <= 0f || cardImg == null)
        {
            GameObject.SetActive(false);
            return;
        }

        cardImg.FadeTo(0f, fadeTime).SetTarget(cardImg).OnComplete(() => GameObject.SetActive(false));
    }

    public void CardSetActiveTrue(float showTime)
    {
        if (cardImg != null)
        {
            cardImg.Color = Color.White;
        }

        GameObject.SetActive(true);
    }

    /// <summary>Shrinks to nothing, shows the current kind, and grows back.</summary>
    public void SetTypeWithScale(float time)
    {
        Transform.ScaleTo(0f, time).SetTarget(this).OnComplete(() =>
        {
            SetCardShowDate();
            Transform.ScaleTo(1f, time).SetTarget(this);
        });
    }

    /// <summary>A turn about the vertical axis; the last cell ends the spin when it has turned.</summary>
    public void CardRound()
    {
        Transform.RotateTo(new Vector3(0f, 90f, 0f), 1f, RotateMode.FastBeyond360).SetTarget(this).OnComplete(() =>
            Transform.RotateTo(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetTarget(this).OnComplete(EndIfLast));
    }

    /// <summary>Falls out below, re-enters from above showing its kind, and the last cell ends the spin.</summary>
    public void Level5Level()
    {
        Transform.LocalScale = Vector3.One;
        Transform.MoveTo(cardStartPos + new Vector3(0f, -720f, 0f), 0.8f).SetTarget(this).OnComplete(Level5DFallWithDelay);
    }

    public void Level5DFallWithDelay()
    {
        Transform.Position = cardStartPos + new Vector3(0f, 720f, 0f);
        SetCardShowDate();
        Transform.MoveTo(cardStartPos, 0.8f).SetTarget(this).OnComplete(() =>
        {
            Transform.LocalScale = cardStartScale;
            EndIfLast();
        });
    }

    public void Level5Fall() => cardSpecail?.GetComponent<NCard.IPlaySpinAnm>()?.StartPlaySpinAnm();

    /// <summary>A machine's cascade step for this cell, when its hook object has one.</summary>
    public void CardCombSpin() => cardSpecail?.GetComponent<NCard.ICombSpin>()?.StarCombSpin();

    private void EndIfLast()
    {
        Cards? set = Owner ?? Cards.instance;
        if (set != null && Column == set.CardsMaxGroup && Row == set.CardsMaxRow)
        {
            ReelSignals.SetState(GameObject.Host, ReelSignals.SpinAnmPlayEnd, ReelSignals.SpinAnmPlayEndMessage);
        }
    }
}
