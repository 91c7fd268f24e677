/*
 * Satisfies IRenderBackend without drawing, only counting the Render calls it receives.
 */
namespace Dustbowl.Engine;

public sealed class NullRenderBackend : IRenderBackend
{
    public int FramesRendered { get; private set; }
    public void Render(Runtime runtime) => FramesRendered++;
}
