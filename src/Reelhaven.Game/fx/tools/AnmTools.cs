/*
 * Steps an image through sprites on a timer. Start fetches the Image and may begin playback;
 * PlaySpiAnm cuts the sheet if no frames exist yet and rewinds. Update then advances one step per
 * playTime and calls PlaySpiAnm again after the last step, which makes the animation loop.
 */
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Plays a looping frame animation cut from a sprite sheet on its image.</summary>
public sealed class AnmTools : Behaviour
{
    public bool playOnAwake;
    public Texture2D? anmSpi;
    public string anmPicName = string.Empty;
    public int anmX;
    public int anmY;
    public int anmSpisNum;
    public float playTime = 0.1f;
    public bool isPlay;
    public Image? myImgSpi;
    public List<Sprite> anmSpis = [];
    public float nowTime;
    public int playSpiIndex;

    public void PlaySpiAnm()
    {
        if (anmSpis.Count == 0)
        {
            CreatAnm();
        }

        isPlay = true;
        nowTime = 0f;
        playSpiIndex = 0;
    }

    public void CreatAnm()
    {
        if (anmSpi != null)
        {
            anmSpis = TextureTool.CreatAnm(anmSpi, anmX, anmY);
        }
    }

    public void CreatAnmWithString() => anmSpis = TextureTool.CreatAnm("anmPic/" + anmPicName, anmX, anmY);

    protected override void Start()
    {
        myImgSpi = GetComponent<Image>();
        if (playOnAwake)
        {
            PlaySpiAnm();
        }
    }

    protected override void Update()
    {
        if (!isPlay)
        {
            return;
        }

        nowTime += GameTime.DeltaTime;
        if (nowTime >= playTime && playSpiIndex < anmSpisNum)
        {
            // anmSpisNum, not the list's count, sets the cycle length: with 8 steps and 6 sprites,
            // the sixth stays up for two more steps.
            if (playSpiIndex < anmSpis.Count && myImgSpi != null)
            {
                myImgSpi.Sprite = anmSpis[playSpiIndex];
            }

            nowTime = 0f;
            playSpiIndex += 1;
        }

        // The rewind also zeroes the timer, so the last frame still gets its full playTime.
        if (playSpiIndex >= anmSpisNum)
        {
            PlaySpiAnm();
        }
    }
}
