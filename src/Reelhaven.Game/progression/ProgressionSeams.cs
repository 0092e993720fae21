// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using System.Runtime.CompilerServices;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Where level-ups and unlocking reach the parts around them: the rating form
/// and rewarded videos. Each part plugs its side in when it exists; with a
/// gap the level-up pays and closes as usual (no rating form, no double button).
/// One set per host.
/// </summary>
public sealed class ProgressionSeams
{
    private static readonly ConditionalWeakTable<GameHost, ProgressionSeams> PerHost = new();

    /// <summary>Opens the rating form (<c>RateUsNow.OpenForm</c>).</summary>
    public Action? openRatingForm;

    /// <summary>Rewarded videos; without a service the double button stays disabled.</summary>
    public IRewardedVideo? rewardedVideo;

    /// <summary>The seams of the host running on this thread.</summary>
    public static ProgressionSeams Current => For(GameHost.Current);

    public static ProgressionSeams For(GameHost host) => PerHost.GetValue(host, _ => new ProgressionSeams());

    /// <summary>What the level-up form asks of the advertisement service.</summary>
    public interface IRewardedVideo
    {
        /// <summary>A video is loaded and may be shown now.</summary>
        bool IsReady { get; }

        /// <summary>Shows a video; <paramref name="done"/> runs on the main thread, true when the player earned the reward.</summary>
        void Show(Action<bool> done);
    }
}
