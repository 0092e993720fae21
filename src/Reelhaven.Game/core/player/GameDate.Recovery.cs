using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

// At start-up: what the store has to say, and a round the last run left unfinished.
public sealed partial class GameDate
{
    /// <summary>The window's message when saving fails; {0} says why.</summary>
    public const string SaveTroubleFormat = "Your progress will not be saved: {0}.";

    /// <summary>
    /// Pays what the round the last run left open still owes and tells the player; when free
    /// spins or a bonus game are left, their machine opens on them once the lobby is up.
    /// </summary>
    public void FinishLastRound()
    {
        if (!journal.Open)
        {
            return;
        }

        long paid = RoundRecovery.Settle(this);
        if (!journal.NeedsResume)
        {
            // Nothing left to play: the round is finished now (said only when it paid something).
            if (paid > 0)
            {
                TellRoundFinished(paid);
            }

            return;
        }

        // The notice waits for the machine to play what is left, and then counts that too.
        if (OwnHost is { } host)
        {
            int target = journal.Machine;
            void OnChanged(Scene from, Scene to)
            {
                if (to.BuildIndex == (int)GameEnums.SceneIndex.lobby)
                {
                    host.Scenes.ActiveSceneChanged -= OnChanged;
                    nextLoadScene = target;
                    host.Scenes.LoadScene(target);
                }
            }

            host.Scenes.ActiveSceneChanged += OnChanged;
        }
    }

    /// <summary>Tells the player that the round the last run left open is finished and what it paid.</summary>
    public void TellRoundFinished(long credits) =>
        Context?.Notice.Show(string.Format(CultureInfo.InvariantCulture, RoundRecovery.NoticeFormat, credits.ToString("n0", CultureInfo.InvariantCulture)));

    // A store that cannot save, or that had to be mended, says so in the window: everything the
    // start found and did, in one message.
    private void TellStoreTrouble()
    {
        if (StartMessage() is { } message)
        {
            Context?.Notice.Show(message);
        }

        if (preferences is SqlitePreferences store)
        {
            store.TroubleChanged += OnStoreTrouble;
        }
    }

    /// <summary>What the start found wrong with the saved game and did about it, as one message; null when all was well.</summary>
    public string? StartMessage()
    {
        var parts = new List<string>(3);
        var store = preferences as SqlitePreferences;
        if (store?.Notice is { } notice)
        {
            parts.Add(notice);
        }

        if (repairs.Message() is { } mended)
        {
            parts.Add(mended);
        }

        if (store?.Trouble is { } trouble)
        {
            parts.Add(string.Format(CultureInfo.InvariantCulture, SaveTroubleFormat, trouble));
        }

        return parts.Count == 0 ? null : string.Join("\n", parts);
    }

    private void OnStoreTrouble(string? trouble)
    {
        if (trouble != null)
        {
            Context?.Notice.Show(string.Format(CultureInfo.InvariantCulture, SaveTroubleFormat, trouble));
        }
    }
}
