using System.Runtime.InteropServices;

namespace Reelhaven.Platform;

/// <summary>
/// The last draw list a window put on screen, kept to tell whether the next one would show the
/// same picture: the same commands in the same order, the same vertices, the same texts, the same
/// clear colour, each texture at the same version, at the same window size. A window whose frame
/// matches can keep showing what it shows instead of drawing it all again, which is what a
/// machine at rest with nothing moving costs a software GL.
/// </summary>
public sealed class DrawListMemory
{
    private DrawVertex[] vertices = [];
    private DrawCommand[] commands = [];
    private int[] textureVersions = [];
    private int vertexCount;
    private int commandCount;
    private Color clearColor;
    private int width;
    private int height;
    private bool holds;

    /// <summary>True when <paramref name="list"/> at this size would draw the picture last remembered.</summary>
    public bool Matches(DrawList list, int width, int height)
    {
        if (!holds || width != this.width || height != this.height || list.ClearColor != clearColor
            || list.CommandCount != commandCount || list.VertexCount != vertexCount)
        {
            return false;
        }

        ReadOnlySpan<DrawCommand> now = list.Commands;
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly DrawCommand a = ref now[i];
            ref readonly DrawCommand b = ref commands[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.FirstVertex != b.FirstVertex || a.VertexCount != b.VertexCount
                || !string.Equals(a.Text, b.Text, StringComparison.Ordinal) || a.FontSize != b.FontSize || a.Position != b.Position
                || a.Rotation != b.Rotation || a.Color != b.Color || a.Clip != b.Clip
                || (a.Texture is { } t && t.Version != textureVersions[i]))
            {
                return false;
            }
        }

        return MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
    }

    /// <summary>Keeps <paramref name="list"/> as the picture on screen at this size.</summary>
    public void Remember(DrawList list, int width, int height)
    {
        if (commands.Length < list.CommandCount)
        {
            commands = new DrawCommand[list.Commands.Length * 2];
            textureVersions = new int[commands.Length];
        }

        if (vertices.Length < list.VertexCount)
        {
            vertices = new DrawVertex[list.VertexCount * 2];
        }

        // The references from the last remembered list are dropped, so a finished scene's pictures can go.
        Array.Clear(commands, list.CommandCount, Math.Max(0, commandCount - list.CommandCount));
        ReadOnlySpan<DrawCommand> now = list.Commands;
        now.CopyTo(commands);
        for (int i = 0; i < now.Length; i++)
        {
            textureVersions[i] = now[i].Texture?.Version ?? 0;
        }

        list.Vertices.CopyTo(vertices);
        commandCount = list.CommandCount;
        vertexCount = list.VertexCount;
        clearColor = list.ClearColor;
        this.width = width;
        this.height = height;
        holds = true;
    }

    /// <summary>Forgets the picture: the next frame is drawn whatever it holds.</summary>
    public void Forget()
    {
        Array.Clear(commands, 0, commandCount);
        commandCount = 0;
        vertexCount = 0;
        holds = false;
    }
}
