namespace Dustbowl.Engine;

/// <summary>Draws a frame: 3D by cameras, then the UI and GUI passes. Headless runs use a null one.</summary>
public interface IRenderBackend
{
    void Render(Runtime runtime);
}
