/*
 * Shows a prize that was settled beforehand as if the player's pick had found it, then displays it
 * during the series. SetChooseIconBet stores the prize picture in curChooseBet and must run before
 * the pick, because OnBtncurWinCreditsBet places that picture under the chosen button and deals
 * the remaining ones to the others. The pick also records its icon in curChooseIconBet, which
 * SetBet later redraws. Buttons and icons are separate lists matched by index, so both need the
 * same order.
 */
using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The pick panel and series panel of the machine whose free spins start with a hidden prize
/// (a multiplier of 2, 3 or 5, or wild reels). The machine decides the prize; a pick only
/// reveals it under the chosen button and shows what the other buttons would have held.
/// </summary>
public sealed class FreespinChoosePanel : Behaviour
{
    private static readonly Color Dimmed = new(0.3f, 0.3f, 0.3f, 1f);

    public GameObject? choosePanel;
    public GameObject? showPanel;
    public readonly List<Button> chooseBtns = [];
    public readonly List<Image> chooseIconBet = [];
    public Sprite? spr2;
    public Sprite? spr3;
    public Sprite? spr5;
    public Sprite? sprChooseWild;
    public Sprite? sprWild;
    public Sprite? sprNormalSpin;
    public Sprite? sprExtraSpin;
    public Text? txtExtraCount;
    public SpriteRenderer? imgCurState;
    public SpriteRenderer? imgCurBet;
    public Sprite? curChooseBet;
    public Image? curChooseIconBet;

    /// <summary>
    /// Handle of the running KeepBetBlank routine; null when none is running.
    /// </summary>
    private Routine? blankBet;

    protected override void Start()
    {
        showPanel?.SetActive(false);
        // Until a pick replaces it, the first icon is the one SetBet draws on.
        curChooseIconBet = chooseIconBet.Count > 0 ? chooseIconBet[0] : null;
    }

    public void OpenChoosePanel()
    {
        choosePanel?.SetActive(true);
        for (int i = 0; i < chooseBtns.Count; i++)
        {
            if (chooseBtns[i].TargetGraphic is { } g)
            {
                g.Color = Color.White;
            }

            // Undoes the lock and dimming that an earlier pick left behind.
            chooseBtns[i].Interactable = true;
        }

        for (int i = 0; i < chooseIconBet.Count; i++)
        {
            chooseIconBet[i].Color = Color.White;
            // Icons stay hidden until ShowImgChooseBet, so nothing is revealed before the pick.
            chooseIconBet[i].GameObject.SetActive(false);
        }

        if (txtExtraCount != null)
        {
            txtExtraCount.Value = string.Empty;
        }

        if (imgCurBet != null)
        {
            imgCurBet.Sprite = null;
        }
    }

    public void CloseChoosePanel() => choosePanel?.SetActive(false);

    public void SetChooseIconBet(int bet)
    {
        Sprite? picked = PictureFor(bet);
        // PictureFor returns null both for an unknown bet and for an unassigned sprite. A bet of 4
        // therefore keeps the previous picture, while a 3 without spr3 stores null.
        if (picked != null || bet is 2 or 3 or 5 or -1)
        {
            curChooseBet = picked;
        }
    }

    /// <summary>The player picked button <paramref name="btnId"/>: it shows the prize, the others the decoys.</summary>
    public void OnBtncurWinCreditsBet(int btnId)
    {
        var candidates = new List<Sprite?> { sprChooseWild, spr2, spr3, spr5 };
        // Taking the prize out leaves the decoys: with spr3 as the prize, they are sprChooseWild,
        // spr2 and spr5.
        candidates.Remove(curChooseBet);
        for (int i = 0; i < chooseBtns.Count; i++)
        {
            if (chooseBtns[i].TargetGraphic is { } g)
            {
                g.Color = Dimmed;
            }

            // The chosen button is locked too, so no second pick is possible until the panel is
            // opened again.
            chooseBtns[i].Interactable = false;
        }

        for (int i = 0; i < chooseIconBet.Count; i++)
        {
            Image icon = chooseIconBet[i];
            if (i == btnId)
            {
                icon.Sprite = curChooseBet;
                icon.Color = Color.White;
                curChooseIconBet = icon;
                continue;
            }

            icon.Color = Dimmed;
            // Each decoy is removed once dealt, so it is not dealt twice; when they run out,
            // further icons keep the sprite they had. The draw uses the looks' random stream and
            // leaves the rules' draws alone.
            if (candidates.Count > 0)
            {
                int pick = GameRandom.Range(0, candidates.Count);
                icon.Sprite = candidates[pick];
                candidates.RemoveAt(pick);
            }
        }

        StartRoutine(ShowImgChooseBet());
    }

    public IEnumerator ShowImgChooseBet()
    {
        for (int i = 0; i < chooseIconBet.Count; i++)
        {
            chooseIconBet[i].GameObject.SetActive(true);
        }

        // The pause matters only to a caller that yields on this routine; the pick handler starts
        // it and carries on.
        yield return Wait.Seconds(2f);
    }

    public void SetBet(int bet)
    {
        // Values other than 2, 3, 5 and -1 change nothing. The wild case below leaves imgCurBet as
        // it was, since wild reels have no multiplier to show.
        if (bet is 2 or 3 or 5)
        {
            Sprite? picture = PictureFor(bet);
            SetRenderer(imgCurState, sprNormalSpin);
            if (curChooseIconBet != null)
            {
                curChooseIconBet.Sprite = picture;
            }

            SetRenderer(imgCurBet, picture);
            curChooseBet = picture;
        }
        else if (bet == -1)
        {
            SetRenderer(imgCurState, sprWild);
            if (curChooseIconBet != null)
            {
                curChooseIconBet.Sprite = sprChooseWild;
            }

            curChooseBet = sprChooseWild;
        }
    }

    public void SetExtraCount(int count)
    {
        if (txtExtraCount != null)
        {
            txtExtraCount.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        SetRenderer(imgCurState, sprExtraSpin);
    }

    public void OpenShowFreespinPanel()
    {
        showPanel?.SetActive(true);
        // A quick reopening would otherwise leave two blanking routines running on the same
        // renderer.
        if (blankBet != null)
        {
            StopRoutine(blankBet);
        }

        blankBet = StartRoutine(KeepBetBlank(10));
    }

    public void CloseShowFreespinPanel() => showPanel?.SetActive(false);

    private IEnumerator KeepBetBlank(int frames)
    {
        // Blanks at once and again after each of the given frames, so 10 frames make 11 writes. A
        // picture SetBet puts there meanwhile is wiped on the next frame, though curChooseBet
        // keeps it.
        SetRenderer(imgCurBet, null);
        for (int i = 0; i < frames; i++)
        {
            yield return null;
            SetRenderer(imgCurBet, null);
        }

        blankBet = null;
    }

    private Sprite? PictureFor(int bet) => bet switch
    {
        2 => spr2,
        3 => spr3,
        5 => spr5,
        -1 => sprChooseWild,
        _ => null,
    };

    private static void SetRenderer(SpriteRenderer? renderer, Sprite? sprite)
    {
        if (renderer != null)
        {
            renderer.Sprite = sprite;
        }
    }
}
