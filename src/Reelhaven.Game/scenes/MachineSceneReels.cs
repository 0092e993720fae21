using System.Numerics;
using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;
using State = Reelhaven.LevelState.StateType;

namespace Reelhaven.Scenes;

/// <summary>
/// The machine's reels as a grid of pictures over the rules' grid: while spinning each reel
/// flicks through random symbols, then reels land one after another (0.13 s apart, the first
/// 1.13 s after the start) showing the kinds the draw wrote, and the last landing ends the spin.
/// A quick stop lands the remaining reels together at the next check from 1.1 s on.
/// </summary>
public sealed class MachineSceneReels : Behaviour, LevelComCTL.IReels
{
    private const float FirstStop = 1f;
    private const float QuickStopFirstCheck = 1.1f;
    private const float QuickStopCheckEvery = 0.1f;
    private const float LandDrop = 80f;
    private const float LandTime = 0.25f;
    private const float FlickEvery = 0.06f;

    public SlotMachine? machine;
    public float cardStopDelayTime = 0.13f;

    /// <summary>Pictures by symbol kind (index = kind value); null shows the kind's colour only.</summary>
    public Sprite?[] kindSprites = new Sprite?[CardProb.KindSlots];

    /// <summary>One object per reel (index = reel, 0 unused) holding its cells.</summary>
    public GameObject?[] reelObjects = [];

    /// <summary>Cell pictures by grid slot index.</summary>
    public Image?[] cells = [];

    private float[] landAt = [];
    private bool[] landed = [];
    private float[] reelRestY = [];
    private float elapsed;
    private float flickTimer;
    private bool spinning;
    private bool quickStop;
    private int landedCount;

    public bool IsSpinning => spinning;

    public void ResetAllCard()
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (cells[i] is { } img)
            {
                img.Transform.LocalScale = Vector3.One;
            }
        }
    }

    public void PlaySpinAnm()
    {
        if (machine == null)
        {
            Invoke(nameof(EndSpin), 0f);
            return;
        }

        int reels = machine.grid.CardsMaxGroup;
        if (landAt.Length != reels + 1)
        {
            landAt = new float[reels + 1];
            landed = new bool[reels + 1];
        }

        for (int c = 1; c <= reels; c++)
        {
            landAt[c] = FirstStop + (cardStopDelayTime * c);
            landed[c] = false;
        }

        elapsed = 0f;
        flickTimer = 0f;
        quickStop = false;
        landedCount = 0;
        spinning = true;
    }

    public void QuickStop()
    {
        if (spinning)
        {
            quickStop = true;
        }
    }

    /// <summary>Shows the grid as it stands (after the scene is built, or when a machine rewrites cells).</summary>
    public void ShowAllCardSpi()
    {
        if (machine == null)
        {
            return;
        }

        ReelGrid grid = machine.grid;
        for (int c = 1; c <= grid.CardsMaxGroup; c++)
        {
            ShowReel(c);
        }
    }

    protected override void Awake()
    {
        LevelState.ReciveMess(State.PlayASpinWinAnm, PulseWinningCells);
        if (reelRestY.Length != reelObjects.Length)
        {
            reelRestY = new float[reelObjects.Length];
            for (int i = 0; i < reelObjects.Length; i++)
            {
                reelRestY[i] = reelObjects[i]?.Transform.LocalPosition.Y ?? 0f;
            }
        }
    }

    protected override void Update()
    {
        if (!spinning || machine == null)
        {
            return;
        }

        elapsed += GameTime.DeltaTime;
        flickTimer += GameTime.DeltaTime;
        bool flick = flickTimer >= FlickEvery;
        if (flick)
        {
            flickTimer = 0f;
        }

        bool stopAllNow = quickStop && elapsed >= QuickStopFirstCheck && IsCheckFrame();
        int reels = machine.grid.CardsMaxGroup;
        for (int c = 1; c <= reels; c++)
        {
            if (landed[c])
            {
                continue;
            }

            if (elapsed >= landAt[c] || stopAllNow)
            {
                Land(c);
            }
            else if (flick)
            {
                FlickReel(c);
            }
        }
    }

    private bool IsCheckFrame()
    {
        float sinceFirst = elapsed - QuickStopFirstCheck;
        float previous = sinceFirst - GameTime.DeltaTime;
        return previous < 0f || MathF.Floor(sinceFirst / QuickStopCheckEvery) != MathF.Floor(previous / QuickStopCheckEvery);
    }

    private void Land(int reel)
    {
        landed[reel] = true;
        ShowReel(reel);
        Sound.instances?.PlayEffect(SoundList.instance?.cardStopAudio, 1f);
        GameObject? column = reel < reelObjects.Length ? reelObjects[reel] : null;
        if (column == null)
        {
            ReelLanded(reel);
            return;
        }

        float rest = reelRestY[reel];
        Vector3 p = column.Transform.LocalPosition;
        column.Transform.LocalPosition = new Vector3(p.X, rest + LandDrop, p.Z);
        column.Transform.MoveLocalY(rest, LandTime).SetEase(Ease.OutBack).OnComplete(() => ReelLanded(reel));
    }

    // Every visible cell that lands reports it; the last cell of the last reel to land ends the
    // spin first. The report is only broadcast, never stored: a round that ends inside the
    // spin's end must not be left showing a cell's landing as its state.
    private void ReelLanded(int reel)
    {
        landedCount++;
        int rows = machine?.grid.CardsMaxRow ?? 0;
        bool last = machine == null || landedCount >= machine.grid.CardsMaxGroup;
        for (int row = 1; row < rows; row++)
        {
            LevelState.SendMess(State.ACardAnimEnd);
        }

        if (last)
        {
            EndSpin();
        }

        if (rows > 0)
        {
            LevelState.SendMess(State.ACardAnimEnd);
        }
    }

    private void EndSpin()
    {
        spinning = false;
        quickStop = false;
        LevelComCTL.instance?.SetState(State.SpinAnmPlayEnd);
    }

    private void ShowReel(int reel)
    {
        ReelGrid grid = machine!.grid;
        for (int row = 1; row <= grid.CardsMaxRow; row++)
        {
            int index = grid.IndexOf(reel, row);
            if (index < cells.Length && cells[index] is { } img)
            {
                ShowKind(img, grid.kinds[index]);
            }
        }
    }

    private void FlickReel(int reel)
    {
        ReelGrid grid = machine!.grid;
        List<CardType> kinds = machine.cardDate.allCardType;
        if (kinds.Count == 0)
        {
            return;
        }

        for (int row = 1; row <= grid.CardsMaxRow; row++)
        {
            int index = grid.IndexOf(reel, row);
            if (index < cells.Length && cells[index] is { } img)
            {
                ShowKind(img, kinds[GameRandom.Range(0, kinds.Count)]);
            }
        }
    }

    private void ShowKind(Image img, CardType kind)
    {
        int slot = (int)kind;
        Sprite? sprite = slot >= 0 && slot < kindSprites.Length ? kindSprites[slot] : null;
        img.Sprite = sprite;
        img.Color = sprite != null ? Color.White : MachineSceneKindColors.Of(kind);
    }

    private void PulseWinningCells()
    {
        if (machine == null)
        {
            return;
        }

        bool[] won = machine.grid.wined;
        bool any = false;
        for (int i = 0; i < cells.Length && i < won.Length; i++)
        {
            if (won[i] && cells[i] is { } img)
            {
                any = true;
                img.Transform.ScaleTo(0.8f, 0.4f).SetLoops(4, LoopType.Yoyo);
            }
        }

        if (any && machine.cardDate.cardWinSound.Length > 0)
        {
            Sound.instances?.PlayEffect(machine.cardDate.cardWinSound, 1f);
        }
    }
}
