using Raylib_cs;

namespace Wildway.Desktop.Rendering;

/// <summary>An opaque colour over the whole window but <see cref="Opening"/>, a rectangle of whole pixels: nothing of the world shows outside it.</summary>
public readonly record struct Surround(Rectangle Opening, Color Color);
