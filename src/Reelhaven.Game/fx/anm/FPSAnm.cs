/*
 * Steps a sprite renderer through anmPics in the order held by realPlayOrder. OnEnable builds that
 * order, Update shows one entry each time playSpeed has passed, and ChangeAnm swaps in another
 * list. Update needs both isPlaying and isLooping: StopAnm clears the first, and the pause between
 * cycles clears the second until NextLoop sets it again.
 */
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Flips a sprite renderer through a list of pictures in a chosen order, looping with an optional pause.</summary>
public sealed class FPSAnm : Behaviour
{
    public List<Sprite> anmPics = [];
    public List<AFPSAnm> allFpsAnm = [];
    public List<int> fristPlayOrder = [];
    public bool isSigleAnm = true;
    public bool playOnAwake = true;
    public bool isLoop = true;
    public bool isDefOrder = true;
    public float playSpeed = 0.1f;
    public float loopDelTime;
    public SpriteRenderer? spi;
    public bool isAtrueAnm = true;
    public int maxOrder;
    public bool isPlaying;
    public bool isLooping;
    public int playingOrder;
    public List<int> realPlayOrder = [];
    public float delTime;

    public void PlayAnm()
    {
        isPlaying = true;
        isLooping = true;
    }

    public void StopAnm()
    {
        playingOrder = 0;
        isPlaying = false;
    }

    public void ReSetAnm() => playingOrder = 0;

    /// <summary>Switches to one of the alternative orders (ignored by a single-order animation).</summary>
    public void ChangeAnm(int anmOrder)
    {
        if (isSigleAnm)
        {
            return;
        }

        if (anmOrder < 0 || anmOrder >= allFpsAnm.Count)
        {
            Log.Error("FPSAnm " + Name + ": there is no frame order " + anmOrder + " (it has " + allFpsAnm.Count + ")");
            return;
        }

        // playingOrder is kept, so the new order continues at the same index; Update wraps to 0 if
        // the new list is shorter.
        realPlayOrder = allFpsAnm[anmOrder].array;
    }

    /// <summary>Resumes after the pause between two cycles.</summary>
    public void NextLoop()
    {
        playingOrder = 0;
        isLooping = true;
    }

    protected override void OnEnable()
    {
        spi = GetComponent<SpriteRenderer>();
        maxOrder = anmPics.Count;
        // One bad index rejects the whole order: with 4 pictures, 0, 2, 4 fails on the 4 and the
        // pictures play as 0, 1, 2, 3.
        isAtrueAnm = fristPlayOrder.Count > 0;
        for (int i = 0; i < fristPlayOrder.Count && isAtrueAnm; i++)
        {
            isAtrueAnm = fristPlayOrder[i] >= 0 && fristPlayOrder[i] < maxOrder;
        }

        // A new list is needed because ChangeAnm may have left this field pointing at an allFpsAnm
        // array, which the adds below would then alter.
        realPlayOrder = [];
        if (isAtrueAnm)
        {
            realPlayOrder.AddRange(fristPlayOrder);
        }
        else
        {
            for (int i = 0; i < maxOrder; i++)
            {
                realPlayOrder.Add(i);
            }
        }

        if (playOnAwake)
        {
            playingOrder = 0;
            PlayAnm();
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(NextLoop));

    protected override void Update()
    {
        if (!isPlaying || !isLooping || realPlayOrder.Count == 0)
        {
            return;
        }

        delTime += GameTime.DeltaTime;
        if (delTime < playSpeed)
        {
            return;
        }

        // The surplus is dropped, so a slow frame of 0.25 s at playSpeed 0.1 still advances one
        // picture, not two.
        delTime = 0f;
        if (playingOrder >= realPlayOrder.Count)
        {
            playingOrder = 0;
        }

        int frame = realPlayOrder[playingOrder];
        // Orders set by ChangeAnm are not range-checked there; a bad index leaves the previous
        // picture up for its turn.
        if (spi is not null && frame >= 0 && frame < anmPics.Count)
        {
            spi.Sprite = anmPics[frame];
        }

        playingOrder++;
        if (playingOrder < realPlayOrder.Count)
        {
            return;
        }

        if (isLoop)
        {
            // Update stands still with the last picture showing until NextLoop runs.
            isLooping = false;
            Invoke(nameof(NextLoop), loopDelTime);
        }
        else
        {
            StopAnm();
        }
    }
}
