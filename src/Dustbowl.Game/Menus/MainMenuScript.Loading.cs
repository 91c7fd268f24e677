using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Menus;

// Leaving the menu for a level run, through the loading scene.
public sealed partial class MainMenuScript
{
    /// <summary>The loading scene's own build must be this far along before it may take over.</summary>
    public const float LoadingProgressNeeded = 0.85f;
    public const float SettleSeconds = 0.25f;
    public const float HoldSeconds = 0.5f;

    private Coroutine? _loading;

    /// <summary>Picks the selected mode's scene and opens it through the loading scene.</summary>
    public void loadGameplayScene()
    {
        Constant.Isnext = false;
        int mode = Constant.modeID;
        if (GameModes.Exists(mode)) Constant.CurrentScene = Constant.SceneOfMode(mode);
        // A second press while the loading scene is on its way would only restart its build.
        if (_loading != null && !_loading.isDone) return;
        if (isActiveAndEnabled) _loading = StartCoroutine(OpenLoadingScene());
        else Debug.LogWarning($"MainMenuScript on '{name}' is not active; the level was not opened.");
    }

    private IEnumerator OpenLoadingScene()
    {
        // Let the press's own frame and the screen change settle before the build starts taking frame time.
        yield return new WaitForSecondsRealtime(3f * Time.unscaledDeltaTime);
        yield return new WaitForSecondsRealtime(SettleSeconds);
        AsyncOperation load = SceneManager.LoadSceneAsync(Constant.LoadingScreen);
        load.allowSceneActivation = false;
        while (!load.isDone && load.progress < LoadingProgressNeeded) yield return null;
        if (load.failed)
        {
            Debug.LogWarning($"MainMenuScript: the scene '{Constant.LoadingScreen}' could not be built; staying in the menu.");
            yield break;
        }
        yield return new WaitForSecondsRealtime(HoldSeconds);
        load.allowSceneActivation = true;
        AdsUtility.showAd(false);
    }
}
