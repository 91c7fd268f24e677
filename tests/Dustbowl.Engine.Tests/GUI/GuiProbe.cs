namespace Dustbowl.Engine.Tests.GUI;

/// <summary>A behaviour whose OnGUI runs whatever the test hands it.</summary>
internal sealed class GuiProbe : Behaviour
{
    public Action? Draw;

    protected override void OnGUI() => Draw?.Invoke();

    public static GuiProbe Make(string name, Action draw)
    {
        var probe = new GameObject(name).AddComponent<GuiProbe>();
        probe.Draw = draw;
        return probe;
    }
}
