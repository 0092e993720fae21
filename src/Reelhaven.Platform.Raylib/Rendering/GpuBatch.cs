using System.Numerics;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Hands a <see cref="VertexStream"/> to the GPU: one buffer upload for the whole stream, then
/// one draw call per run, with raylib's default shader and straight alpha blending. The stream
/// is in window pixels; the shader's matrix maps them to the viewport. Buffers take turns
/// (a small ring) so an upload never waits for the GPU to finish reading the last one.
/// Works beside rlgl's own batch: that batch is sent first, and rlgl rebinds its own
/// state the next time it draws.
/// </summary>
internal sealed unsafe class GpuBatch : IDisposable
{
    private const int RingSize = 3;

    private readonly Slot[] ring = new Slot[RingSize];
    private int next;
    private bool warnedNoVao;

    /// <summary>Sends the stream; returns the number of draw calls made.</summary>
    public int Submit(VertexStream stream, int renderWidth, int renderHeight)
    {
        stream.CloseRun();
        int count = stream.VertexCount;
        ReadOnlySpan<StreamOp> ops = stream.Ops;
        if (ops.Length == 0)
        {
            return 0;
        }

        // Whatever rlgl has batched was drawn before this stream.
        Rlgl.DrawRenderBatchActive();

        ref Slot slot = ref ring[next];
        next = (next + 1) % RingSize;
        int* locs = Rlgl.GetShaderLocsDefault();
        Prepare(ref slot, count, locs);
        if (count > 0)
        {
            fixed (GpuVertex* data = stream.Vertices)
            {
                Rlgl.UpdateVertexBuffer(slot.Vbo, data, count * GpuVertex.Size, 0);
            }
        }

        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Ortho(renderWidth, renderHeight));
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);

        int calls = 0;
        bool blending = true;
        for (int i = 0; i < ops.Length; i++)
        {
            ref readonly StreamOp op = ref ops[i];
            if (op.Kind == StreamOpKind.Scissor)
            {
                Rlgl.EnableScissorTest();

                // GL counts scissor rows from the bottom of the window.
                Rlgl.Scissor(op.Clip.X, renderHeight - op.Clip.YMax, op.Clip.Width, op.Clip.Height);
                continue;
            }

            if (op.Opaque == blending)
            {
                // Opaque runs replace what lies below: no blending, so no reading it back.
                blending = !op.Opaque;
                if (blending)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }
            }

            Rlgl.EnableTexture(op.Texture);
            Rlgl.DrawVertexArray(op.First, op.Count);
            calls++;
        }

        if (!blending)
        {
            Rlgl.EnableColorBlend();
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        return calls;
    }

    public void Dispose()
    {
        for (int i = 0; i < ring.Length; i++)
        {
            Release(ref ring[i]);
        }
    }

    /// <summary>
    /// Window pixels (origin top-left, y down) to clip space, laid out the way rlgl reads its
    /// matrices (translation in the fourth column).
    /// </summary>
    internal static Matrix4x4 Ortho(int width, int height)
    {
        float sx = 2f / Math.Max(width, 1), sy = -2f / Math.Max(height, 1);
        return new Matrix4x4(
            sx, 0f, 0f, -1f,
            0f, sy, 0f, 1f,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f);
    }

    private static void Release(ref Slot slot)
    {
        if (slot.Vao != 0)
        {
            Rlgl.UnloadVertexArray(slot.Vao);
        }

        if (slot.Vbo != 0)
        {
            Rlgl.UnloadVertexBuffer(slot.Vbo);
        }

        slot = default;
    }

    /// <summary>Makes the slot's buffer big enough and binds it with the vertex layout.</summary>
    private void Prepare(ref Slot slot, int vertexCount, int* locs)
    {
        if (slot.Vbo == 0 || slot.Capacity < vertexCount)
        {
            Release(ref slot);
            int capacity = 16 * 1024;
            while (capacity < vertexCount)
            {
                capacity *= 2;
            }

            slot.Vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(slot.Vao);
            slot.Vbo = Rlgl.LoadVertexBuffer(null, capacity * GpuVertex.Size, true);
            slot.Capacity = capacity;
            SetLayout(locs);
            if (slot.Vao == 0 && !warnedNoVao)
            {
                warnedNoVao = true;
                Log.Warning("This GL has no vertex array objects; the vertex layout is bound on every frame.");
            }

            return;
        }

        if (slot.Vao != 0)
        {
            Rlgl.EnableVertexArray(slot.Vao);
            Rlgl.EnableVertexBuffer(slot.Vbo);
        }
        else
        {
            Rlgl.EnableVertexBuffer(slot.Vbo);
            SetLayout(locs);
        }
    }

    private static void SetLayout(int* locs)
    {
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, Rlgl.FLOAT, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, GpuVertex.UvOffset);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.ColorOffset);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0)
        {
            return;
        }

        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, GpuVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private struct Slot
    {
        public uint Vao;
        public uint Vbo;
        public int Capacity;
    }
}
