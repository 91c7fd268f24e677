using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>
/// The loading scene: builds the scene named by <see cref="Constant.CurrentScene"/> in the background
/// and switches to it as soon as it is built. The bar fills at a steady pace (<see cref="time"/> fill
/// per second, 5 s to full by default) rather than with the real progress, and hides once full.
/// </summary>
public sealed class Loading : Behaviour
{
    public Image? LoadingFiller;
    public float time = 0.2f;

    protected override void Start()
    {
        StartCoroutine(LoadSequence(TargetScene()));
        // Nothing to release by hand: the last scene's pictures and meshes go once nothing holds
        // them, and the renderer drops GPU copies it has not drawn for a while.
    }

    /// <summary>The scene to open; an unknown or missing name falls back to the main menu rather than hanging here.</summary>
    public static string TargetScene()
    {
        string? name = Constant.CurrentScene;
        if (!string.IsNullOrEmpty(name) && SceneManager.Exists(name)) return name;
        Debug.LogWarning($"Loading: no scene called '{name ?? "(none)"}'; opening {Constant.HomeScreen} instead.");
        return Constant.HomeScreen;
    }

    private IEnumerator LoadSequence(string sceneName)
    {
        AsyncOperation op = SceneManager.LoadSceneAsync(sceneName);
        op.allowSceneActivation = true;
        while (!op.isDone)
        {
            if (LoadingFiller.Alive() && LoadingFiller.gameObject.activeSelf)
            {
                LoadingFiller.fillAmount += Time.deltaTime * time;
                if (LoadingFiller.fillAmount >= 1f) LoadingFiller.gameObject.SetActive(false);
            }
            yield return null;
        }
        // A scene that could not be built leaves the player here; the menu is always a way on.
        if (op.failed && sceneName != Constant.HomeScreen)
        {
            Debug.LogWarning($"Loading: '{sceneName}' could not be opened; opening {Constant.HomeScreen} instead.");
            SceneManager.LoadScene(Constant.HomeScreen);
        }
    }
}
