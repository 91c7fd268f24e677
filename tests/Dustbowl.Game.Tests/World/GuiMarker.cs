using Dustbowl.Engine;

namespace Dustbowl.Game.Tests.World;

/// <summary>Draws one texture in its OnGUI, to see the GUI state a behaviour after the radar starts from.</summary>
internal sealed class GuiMarker : Behaviour
{
    public Texture? texture;
    public Rect rect = new(5f, 5f, 10f, 10f);

    protected override void OnGUI() => GUI.DrawTexture(rect, texture);
}
