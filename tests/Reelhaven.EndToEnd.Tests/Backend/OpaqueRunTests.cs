/*
 * Checks how opaque drawing is told from blended: first the scan of a texture's alpha bytes, then
 * the grouping of vertices into runs.
 */
using Reelhaven.Platform.Raylib;

namespace Reelhaven.EndToEnd.Tests.Backend;

public sealed class OpaqueRunTests
{
    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 255 }, true)]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 254 }, false)]
    [InlineData(new byte[] { 255, 255, 255, 0, 255, 255, 255, 255 }, false)]
    public void A_texture_is_opaque_only_when_every_pixel_is(byte[] rgba, bool opaque) =>
        Assert.Equal(opaque, TextureCache.AllOpaque(rgba));

    /// <summary>
    /// The first two reservations join into 12 vertices. The blended 3 start at 12, and the last
    /// opaque 6 start a new run at 15, since joining the first would change the drawing order.
    /// </summary>
    [Fact]
    public void Opaque_and_blended_draws_of_one_texture_go_in_separate_runs_in_drawing_order()
    {
        var stream = new VertexStream();
        stream.Reserve(7, 6, opaque: true);
        stream.Reserve(7, 6, opaque: true);
        stream.Reserve(7, 3);
        stream.Reserve(7, 6, opaque: true);
        stream.CloseRun();

        Assert.Equal(
            [(0, 12, true), (12, 3, false), (15, 6, true)],
            stream.Ops.ToArray().Select(op => (op.First, op.Count, op.Opaque)));
    }
}
