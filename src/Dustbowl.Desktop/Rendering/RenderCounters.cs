namespace Dustbowl.Desktop.Rendering;

/// <summary>What one frame sent to the GPU: draw calls (meshes, sky, UI batches) and their triangles.</summary>
public struct RenderCounters
{
    public int Draws;
    public long Triangles;
}
