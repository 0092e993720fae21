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
    public bool Matches(DrawList list, int width, int height) => Matches(list, width, height, list.CommandCount);

    /// <summary>True when the first <paramref name="count"/> commands of <paramref name="list"/> would draw the picture last remembered.</summary>
    public bool Matches(DrawList list, int width, int height, int count)
    {
        if (!holds || width != this.width || height != this.height || list.ClearColor != clearColor
            || count != commandCount || VerticesOf(list, count) != vertexCount)
        {
            return false;
        }

        ReadOnlySpan<DrawCommand> now = list.Commands[..count];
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

        return MemoryMarshal.AsBytes(list.Vertices[..vertexCount]).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)));
    }

    /// <summary>The commands remembered, in their order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, commandCount);

    /// <summary>The vertices remembered.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>
    /// Which of the first <paramref name="count"/> commands of <paramref name="list"/> draw
    /// something else than the remembered ones did, added to <paramref name="changed"/>: false
    /// when the list is not the same list with other contents (other commands, other textures,
    /// other clips or veils, another size), so that only drawing it all again shows it.
    /// </summary>
    public bool Changes(DrawList list, int width, int height, int count, List<int> changed)
    {
        changed.Clear();
        if (!holds || width != this.width || height != this.height || list.ClearColor != clearColor
            || count != commandCount || VerticesOf(list, count) != vertexCount)
        {
            return false;
        }

        ReadOnlySpan<DrawCommand> now = list.Commands[..count];
        ReadOnlySpan<DrawVertex> nowVertices = list.Vertices;
        for (int i = 0; i < now.Length; i++)
        {
            ref readonly DrawCommand a = ref now[i];
            ref readonly DrawCommand b = ref commands[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.FirstVertex != b.FirstVertex || a.VertexCount != b.VertexCount)
            {
                return false;
            }

            switch (a.Kind)
            {
                case DrawCommandKind.Triangles:
                    if ((a.Texture is { } t && t.Version != textureVersions[i]) || a.Color != b.Color
                        || !MemoryMarshal.AsBytes(nowVertices.Slice(a.FirstVertex, a.VertexCount)).SequenceEqual(MemoryMarshal.AsBytes(vertices.AsSpan(b.FirstVertex, b.VertexCount))))
                    {
                        changed.Add(i);
                    }

                    break;
                case DrawCommandKind.Text:
                    if (!string.Equals(a.Text, b.Text, StringComparison.Ordinal) || a.FontSize != b.FontSize || a.Position != b.Position
                        || a.Rotation != b.Rotation || a.Color != b.Color)
                    {
                        changed.Add(i);
                    }

                    break;
                default:
                    if (a.Clip != b.Clip || a.Color != b.Color)
                    {
                        return false;
                    }

                    break;
            }
        }

        return true;
    }

    /// <summary>Keeps <paramref name="list"/> as the picture on screen at this size.</summary>
    public void Remember(DrawList list, int width, int height) => Remember(list, width, height, list.CommandCount);

    /// <summary>Keeps the picture the first <paramref name="count"/> commands of <paramref name="list"/> draw at this size.</summary>
    public void Remember(DrawList list, int width, int height, int count)
    {
        int vertexTotal = VerticesOf(list, count);
        if (commands.Length < count)
        {
            commands = new DrawCommand[count * 2];
            textureVersions = new int[commands.Length];
        }

        if (vertices.Length < vertexTotal)
        {
            vertices = new DrawVertex[vertexTotal * 2];
        }

        // The references from the last remembered list are dropped, so a finished scene's pictures can go.
        Array.Clear(commands, count, Math.Max(0, commandCount - count));
        ReadOnlySpan<DrawCommand> now = list.Commands[..count];
        now.CopyTo(commands);
        for (int i = 0; i < now.Length; i++)
        {
            textureVersions[i] = now[i].Texture?.Version ?? 0;
        }

        list.Vertices[..vertexTotal].CopyTo(vertices);
        commandCount = count;
        vertexCount = vertexTotal;
        clearColor = list.ClearColor;
        this.width = width;
        this.height = height;
        holds = true;
    }

    /// <summary>The vertices the first <paramref name="count"/> commands draw (a list's vertices come in the order of its commands).</summary>
    private static int VerticesOf(DrawList list, int count)
    {
        if (count == list.CommandCount)
        {
            return list.VertexCount;
        }

        int end = 0;
        ReadOnlySpan<DrawCommand> commands = list.Commands[..count];
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawCommandKind.Triangles)
            {
                end = Math.Max(end, commands[i].FirstVertex + commands[i].VertexCount);
            }
        }

        return end;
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
