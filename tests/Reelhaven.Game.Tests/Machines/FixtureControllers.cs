using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>
/// A small feature of our own for the tests: now and then a wild lands on reel 2 after the draw,
/// and after a winning spin the winning cells change into other kinds and the grid pays again,
/// at most <see cref="StormRule.repeats"/> times a spin.
/// </summary>
internal sealed class StormRule : RoundRule
{
    [SettingRange(0, 1)]
    public float wildProbty = 0.3f;

    [SettingRange(0, 5)]
    public int repeats = 2;

    public bool inFreeSpinsOnly = false;

    public StormMode mode = StormMode.Calm;

    public int freeSeries;

    public override void AfterDraw(SlotRound round)
    {
        if ((inFreeSpinsOnly && !round.SpinIsFree) || !round.Random.Probty(wildProbty))
        {
            return;
        }

        round.Grid[2, round.Random.Range(1, round.Grid.CardsMaxRow + 1)] = CardType.Wild;
        round.Fired(this);
    }

    public override bool CombStep(SlotRound round)
    {
        if (!round.Spin.isWin || round.CombPasses >= repeats)
        {
            return false;
        }

        ReelGrid grid = round.Grid;
        foreach (int cell in grid.visibleCells)
        {
            if (grid.wined[cell])
            {
                grid.kinds[cell] = round.Machine.cardDate.ChooseNormalTypeRandom();
            }
        }

        round.Fired(this);
        return true;
    }

    public override void FreeSpinsStart(SlotRound round) => freeSeries++;
}

internal enum StormMode
{
    Calm,
    Wild,
}

/// <summary>The storm's presentation: it only keeps what it was handed.</summary>
internal sealed class StormCTL : Behaviour, IFeaturePresenter
{
    public float shakeSeconds = 0.5f;

    public RoundRule? Rule { get; private set; }

    public void Present(RoundRule? rule) => Rule = rule;
}

internal sealed class StormCard : Behaviour
{
}

internal static class FixtureControllers
{
    public static MachineControllers WithStorm()
    {
        var registry = new MachineControllers();
        registry.Add("StormCTL").Rule<StormRule>().Component<StormCTL>().Cells<StormCard>();
        return registry;
    }
}
