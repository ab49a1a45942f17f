namespace Wildway.Desktop.Rendering;

/// <summary>
/// Where every world shader reads an instance's placement. raylib leaves an attribute slot stepping
/// once per instance on a mesh after an instanced draw; were the slot free to move, the depth shader
/// could put its placement on the slot the lit shader reads normals from, and every later draw of
/// that mesh would take one normal per instance (most of them past the end of the buffer: zero, so
/// black). One fixed slot, above raylib's own, keeps them apart.
/// </summary>
public static class InstanceSlot
{
    public const string Declaration = "layout(location = 10) in mat4 instanceTransform;";
}
