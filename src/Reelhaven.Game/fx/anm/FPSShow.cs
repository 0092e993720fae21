/*
 * Counts frames against unscaled time and writes the resulting rate to a label. The rate is
 * renewed whenever the measuring window has passed, while the label follows its own countdown, so
 * it shows only the latest window's value.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Frame-rate read-out for testers: measures in real time, refreshes its label once a second.</summary>
public sealed class FPSShow : Behaviour
{
    public float m_LastUpdateShowTime;
    public float m_UpdateShowDeltaTime = 0.01f;
    public int m_FrameUpdate;
    public float m_FPS;
    public Text? fpsText;
    public float delta = 1f;

    protected override void Awake() => fpsText ??= GetComponent<Text>();

    protected override void Start() => m_LastUpdateShowTime = GameTime.UnscaledElapsed;

    protected override void Update()
    {
        m_FrameUpdate++;
        float now = GameTime.UnscaledElapsed;
        float elapsed = now - m_LastUpdateShowTime;
        // The second test prevents a division by zero when the window is set to 0.
        if (elapsed >= m_UpdateShowDeltaTime && elapsed > 0f)
        {
            // One frame in 0.02 s gives 50.
            m_FPS = m_FrameUpdate / elapsed;
            m_FrameUpdate = 0;
            m_LastUpdateShowTime = now;
        }

        delta -= GameTime.DeltaTime;
        if (delta <= 0f)
        {
            delta = 1f;
            if (fpsText is not null)
            {
                fpsText.Value = "FPS: " + m_FPS.ToString("0.#", CultureInfo.InvariantCulture);
            }
        }
    }
}
