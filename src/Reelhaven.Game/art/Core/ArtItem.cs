using System.Numerics;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// One picture to be drawn into an atlas: its sprite name, size in pixels, painter (which draws
/// into a canvas whose origin is the item's top-left corner) and nine-slice border. Inset shrinks
/// the sprite's region inside the drawn cell, so a flat picture stretched far never samples its
/// neighbours.
/// </summary>
internal sealed record ArtItem(string Name, int Width, int Height, Action<SKCanvas> Paint, Border Border = default, Vector2? Pivot = null, int Inset = 0);
