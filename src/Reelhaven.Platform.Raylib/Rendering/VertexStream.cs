namespace Reelhaven.Platform.Raylib;

/// <summary>
/// A frame's vertices and what to do with them, built on the managed side and handed to the
/// GPU in one upload (see <see cref="GpuBatch"/>): runs of triangles that share a texture, and
/// scissor changes between them, in drawing order. The arrays are pinned and reused, so a frame
/// allocates nothing once they have grown to the frame's size.
/// </summary>
internal sealed class VertexStream
{
    private GpuVertex[] vertices = GC.AllocateArray<GpuVertex>(16 * 1024, pinned: true);
    private StreamOp[] ops = new StreamOp[256];
    private int vertexCount;
    private int opCount;
    private int runStart;
    private uint runTexture = uint.MaxValue;
    private bool runOpaque;

    public int VertexCount => vertexCount;

    public int OpCount => opCount;

    /// <summary>Pinned for the array's life, so its address can go to GL without a fixed block.</summary>
    public GpuVertex[] Vertices => vertices;

    public ReadOnlySpan<StreamOp> Ops => new(ops, 0, opCount);

    public void Clear()
    {
        vertexCount = 0;
        opCount = 0;
        runStart = 0;
        runTexture = uint.MaxValue;
    }

    /// <summary>
    /// Room for <paramref name="count"/> more vertices drawn with <paramref name="texture"/>; write
    /// them into the returned span. A change of texture, or of <paramref name="opaque"/> (drawn
    /// without blending: every pixel it covers is replaced), closes the run before.
    /// </summary>
    public Span<GpuVertex> Reserve(uint texture, int count, bool opaque = false)
    {
        if (texture != runTexture || opaque != runOpaque)
        {
            CloseRun();
            runTexture = texture;
            runOpaque = opaque;
        }

        if (vertexCount + count > vertices.Length)
        {
            Grow(vertexCount + count);
        }

        Span<GpuVertex> span = new(vertices, vertexCount, count);
        vertexCount += count;
        return span;
    }

    /// <summary>Gives back the unused tail of the last <see cref="Reserve"/> (blanks a text skipped).</summary>
    public void Unreserve(int count) => vertexCount -= count;

    /// <summary>Clips what follows to <paramref name="r"/> (window pixels, top-left origin).</summary>
    public void Scissor(PixelRect r)
    {
        CloseRun();
        AddOp(new StreamOp(StreamOpKind.Scissor, 0, 0, 0, r));
    }

    /// <summary>Closes the open run; call before submitting.</summary>
    public void CloseRun()
    {
        if (vertexCount > runStart)
        {
            AddOp(new StreamOp(StreamOpKind.Draw, runStart, vertexCount - runStart, runTexture, default, runOpaque));
        }

        runStart = vertexCount;
        runTexture = uint.MaxValue;
    }

    private void AddOp(in StreamOp op)
    {
        if (opCount == ops.Length)
        {
            Array.Resize(ref ops, ops.Length * 2);
        }

        ops[opCount++] = op;
    }

    private void Grow(int needed)
    {
        int size = vertices.Length;
        while (size < needed)
        {
            size *= 2;
        }

        GpuVertex[] bigger = GC.AllocateArray<GpuVertex>(size, pinned: true);
        Array.Copy(vertices, bigger, vertexCount);
        vertices = bigger;
    }
}

internal enum StreamOpKind : byte
{
    Draw,
    Scissor,
}

/// <summary>A run of triangles (<see cref="First"/>, <see cref="Count"/> vertices, one texture, blended or <see cref="Opaque"/>) or a scissor change.</summary>
internal readonly record struct StreamOp(StreamOpKind Kind, int First, int Count, uint Texture, PixelRect Clip, bool Opaque = false);
