using Dustbowl.Engine;

namespace Dustbowl.Desktop;

/// <summary>
/// Spots the first frame the title screen takes input: the title scene is the active one and its PLAY
/// button (the screen's main action) can be pressed. Looks only until it has seen it once.
/// </summary>
internal sealed class TitleWatch
{
    private const string PlayButton = "Play";

    public bool Seen { get; private set; }

    /// <summary>True on the one frame the title first takes input.</summary>
    public bool Check(Runtime runtime)
    {
        if (Seen || runtime.Scenes.ActiveScene.name != DesktopCommandLine.TitleScene) return false;
        Button? play = GameObject.Find(PlayButton)?.GetComponent<Button>();
        if (play == null || !play.IsInteractable()) return false;
        Seen = true;
        return true;
    }
}
