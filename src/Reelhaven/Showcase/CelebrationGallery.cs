using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.App.Showcase;

/// <summary>
/// Developer gallery: a real machine scene that plays one presentation on its own after a short
/// pause, to look at it at any window size ("bigwin", "megawin", "superwin", "five", "sequence",
/// "lines", "freespin", "series": a real round that wins free spins and plays them out, and
/// "bonus-" + a bonus game: that game opened over the machine and played through by a robot).
/// </summary>
public sealed class CelebrationGallery : Behaviour
{
    public const string BonusPrefix = "bonus-";

    public static readonly IReadOnlyList<string> Shows = ["bigwin", "megawin", "superwin", "five", "sequence", "lines", "freespin", "series", .. MiniGameShowcase.Games.Select(g => BonusPrefix + g)];

    public string show = "bigwin";
    public float startDelay = 0.5f;
    public long credits = 1_284_500;

    /// <summary>Builds the gallery for <paramref name="show"/> into the host's active scene.</summary>
    public static void Build(GameHost host, string show)
    {
        GameDate.CreateDetached(host.Preferences, newGame: true);
        host.Scenes.Register((int)GameEnums.SceneIndex.Level01, "Level01", scene =>
        {
            MachineSceneBuilder.Build(scene, GameEnums.SceneIndex.Level01);
            new GameObject("CelebrationGallery").AddComponent<CelebrationGallery>().show = show;
        });
        host.Scenes.LoadScene((int)GameEnums.SceneIndex.Level01);
    }

    protected override void Start()
    {
        Invoke(nameof(Play), startDelay);
    }

    public void Play()
    {
        if (show.StartsWith(BonusPrefix, StringComparison.Ordinal))
        {
            // The machine's own bonus set, as a round's bonus symbols would open it.
            if (MiniGameChooseForm.instance is { } chooser)
            {
                MiniGameShowcase.PlayThrough(chooser.Transform.Root.GameObject, show[BonusPrefix.Length..]);
            }

            return;
        }

        if (show != "series")
        {
            FillReels();
        }

        AnmDate? queue = AnmDate.instance;
        if (queue != null)
        {
            queue.showCredits = credits;
        }

        switch (show)
        {
            case "bigwin":
                queue?.PlayAAnm(AnmDate.AnmName.BigWin);
                break;
            case "megawin":
                queue?.PlayAAnm(AnmDate.AnmName.MegaWin);
                break;
            case "superwin":
                queue?.PlayAAnm(AnmDate.AnmName.SuperWin);
                break;
            case "five":
                queue?.PlayAAnm(AnmDate.AnmName.FiveOfKind);
                break;
            case "sequence":
                queue?.AddAAnm(AnmDate.AnmName.BigWin);
                queue?.AddAAnm(AnmDate.AnmName.MegaWin);
                queue?.AddAAnm(AnmDate.AnmName.SuperWin);
                queue?.PlayAnm();
                break;
            case "lines":
                TraceLines();
                break;
            case "freespin":
                if (LevelComCTL.instance is { machine: { } machine } ctl)
                {
                    ctl.aRoundResult = new ARoundResult(machine) { aRoundWinCredits = (int)credits };
                }

                UIFreespinResultPanel.instance?.OpenFreespinResultPanel();
                break;
            case "series":
                TestTools.isNeedFreespin = true;
                LevelState.SendMess(LevelState.UserControl.ClickNormalSpin);
                break;
            default:
                Log.Error("CelebrationGallery: no show named '" + show + "'");
                break;
        }
    }

    // A random grid of the machine's paying kinds, so the presentation plays over real symbols.
    private static void FillReels()
    {
        if (LevelComCTL.instance is not { machine: { } machine } ctl)
        {
            return;
        }

        ReelGrid grid = machine.grid;
        foreach (int cell in grid.allCells)
        {
            grid.kinds[cell] = machine.cardDate.ChooseNormalTypeRandom();
        }

        (ctl.reels as Cards)?.ShowAllCardSpi();
    }

    private static void TraceLines()
    {
        if (AllWinningLinesAnm.instance is not { } pool)
        {
            return;
        }

        List<OneLine> lines =
        [
            new OneLine(1, 2, 2, 2, 2, 2),
            new OneLine(2, 1, 1, 1, 1, 1),
            new OneLine(3, 3, 3, 3, 3, 3),
            new OneLine(4, 1, 2, 3, 2, 1),
            new OneLine(5, 3, 2, 1, 2, 3),
        ];
        pool.winningLines = () => lines;
        pool.PlayASpinWinAnm();
        pool.winningLines = null;
    }

    /// <summary>Where a tracer's head is drawn (for checks of the gallery itself).</summary>
    public static Vector3? FirstTracerPosition =>
        AllWinningLinesAnm.instance is { } p && p.allWinningLinesAnms.Count > 0 ? p.allWinningLinesAnms[0].Transform.Position : null;
}
