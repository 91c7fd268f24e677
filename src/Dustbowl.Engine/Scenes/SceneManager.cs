namespace Dustbowl.Engine;

/// <summary>Scene switching for game code; the work happens in the runtime's scene step each frame.</summary>
public static class SceneManager
{
    /// <summary>Switches to the named scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => Runtime.Require().Scenes.RequestLoad(name);

    /// <summary>Builds the named scene a little per frame and switches when it is built and allowed.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Runtime.Require().Scenes.RequestLoadAsync(name);

    public static Scene GetActiveScene() => Runtime.Require().Scenes.ActiveScene;

    public static bool Exists(string name) => Runtime.Require().Scenes.Registry.Contains(name);
}
