/*
 * Tests how winning paylines are traced: a pool hands tracers to the lines of a spin, and a tracer
 * moves its object along points worked out from the line's cells. The constructor builds a canvas
 * and a pool of two tracers whose line source reads the shared list, so a test adds its lines
 * first and then sends PlayASpinWinAnm, which starts the run. After that the host is stepped frame
 * by frame, and position, visibility and drawn path are compared with the tracer's own movePos and
 * deltaMove lists. The path test calls SetPath directly and needs no message.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx.Lines;

public sealed class PaylineTracerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameHost host;
    private readonly AllWinningLinesAnm pool;
    private readonly List<OneLine> lines = [];

    public PaylineTracerTests()
    {
        // Messenger is static, so registrations left by an earlier test have to go before the pool
        // is built and starts listening.
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
        host = new GameHost().Entered();
        UiSystem.Install(host);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        pool = WinningLinesBuilder.Build(canvas.Transform, tracers: 2, sprites: _ => null);
        // The pool gets a delegate and not a copy, so lines added later in a test are seen when
        // the message arrives.
        pool.winningLines = () => lines;
        host.Step(Frame);
    }

    public void Dispose() => Messenger.Cleanup();

    [Fact]
    public void Five_reels_and_ten_steps_give_seven_path_points_and_sixty_positions()
    {
        AWinningLineAnm tracer = pool.allWinningLinesAnms[0];
        // The rows are the last five arguments and order is read from index 1: order[1] is 2 and
        // order[5] is 2.
        var line = new OneLine(1, 2, 1, 3, 1, 2);

        tracer.SetPath(line, reels: 5, pool.CellPosition, stepsPerSegment: 10);

        // Five cell centres and the two outer edges make 7 points; the 6 segments between them, at
        // 10 steps, make 60 positions.
        Assert.Equal(7, tracer.movePos.Count);
        Assert.Equal(60, tracer.deltaMove.Count);
        Assert.Equal(200f, tracer.disX);
        // Enters at reel 1's left edge (never over the frame beside it) at the first symbol's
        // height, crosses each symbol's centre, leaves at the last reel's right edge.
        Assert.Equal(pool.CellPosition(1, 2) - new Vector3(100, 0, 0), tracer.movePos[0]);
        for (int c = 1; c <= 5; c++)
        {
            Assert.Equal(pool.CellPosition(c, line.order[c]), tracer.movePos[c]);
        }

        Assert.Equal(pool.CellPosition(5, 2) + new Vector3(100, 0, 0), tracer.movePos[6]);
        // Each segment's end is a position, its start is not.
        Assert.Equal(tracer.movePos[1], tracer.deltaMove[9]);
        Assert.Equal(tracer.movePos[6], tracer.deltaMove[59]);
        Assert.NotEqual(tracer.movePos[0], tracer.deltaMove[0]);
    }

    [Fact]
    public void With_two_frames_a_step_the_tracer_reaches_the_edge_after_118_frames_and_hides_half_a_second_later()
    {
        // Step time is set on the pool and on the tracer, before the message starts the run.
        pool.perSteptime = 2;
        AWinningLineAnm tracer = pool.allWinningLinesAnms[0];
        tracer.perStepTime = 2;
        lines.Add(new OneLine(1, 1, 1, 1, 1, 1));

        LevelState.SendMess(LevelState.StateType.PlayASpinWinAnm);
        Assert.True(tracer.GameObject.ActiveSelf);
        Assert.Equal(tracer.movePos[0], tracer.Transform.Position);

        // At two frames a step, position 58 is reached at frame 116 and position 59 at frame 118,
        // so frame 117 still shows 58.
        host.RunFrames(117, Frame);
        Assert.Equal(tracer.deltaMove[58], tracer.Transform.Position);
        host.RunFrames(1, Frame);
        Assert.Equal(tracer.deltaMove[59], tracer.Transform.Position);
        Assert.True(tracer.isMoving);

        // The last position is held for its own two frames before the movement ends; the object
        // stays visible for the pause that follows.
        host.RunFrames(2, Frame);
        Assert.False(tracer.isMoving);
        Assert.True(tracer.GameObject.ActiveSelf);
        host.RunSeconds(0.55f, Frame);
        Assert.False(tracer.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void Each_winning_line_gets_a_tracer_while_the_pool_lasts(int winning, int traced)
    {
        for (int i = 0; i < winning; i++)
        {
            // The outer rows cycle through 1, 2 and 3, so neighbouring lines enter at different
            // heights and the Y check below can tell them apart.
            lines.Add(new OneLine(i + 1, 1 + (i % 3), 2, 3, 2, 1 + (i % 3)));
        }

        LevelState.SendMess(LevelState.StateType.PlayASpinWinAnm);

        // With three lines and two tracers the third line goes without one.
        Assert.Equal(traced, pool.allWinningLinesAnms.Count(t => t.GameObject.ActiveSelf && t.isMoving));
        for (int i = 0; i < traced; i++)
        {
            // Tracers take the lines in the result's order.
            Assert.Equal(pool.CellPosition(1, lines[i].order[1]).Y, pool.allWinningLinesAnms[i].movePos[0].Y);
        }
    }

    [Fact]
    public void The_drawn_path_follows_the_head_through_the_corners_it_passed()
    {
        AWinningLineAnm tracer = pool.allWinningLinesAnms[0];
        lines.Add(new OneLine(1, 3, 2, 1, 2, 3));
        LevelState.SendMess(LevelState.StateType.PlayASpinWinAnm);

        host.RunFrames(25, Frame); // 25 steps of one frame: two corners passed, half way to the third
        LineRenderer path = tracer.pathLine!;
        // Four points: the entry edge, the two corners passed and the moving head, which is last.
        Assert.Equal(4, path.PositionCount);
        Assert.Equal(tracer.movePos[2], path.GetPosition(2));
        Assert.Equal(tracer.Transform.Position, path.GetPosition(3));
    }
}
