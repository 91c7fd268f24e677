using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Menus;

/// <summary>The splash scene's timer: two seconds of game time, then straight to the main menu.</summary>
public sealed class Splash : Behaviour
{
    public const float ShowSeconds = 2f;

    protected override void Start() => StartCoroutine(OpenMainMenu());

    private static IEnumerator OpenMainMenu()
    {
        yield return new WaitForSeconds(ShowSeconds);
        // Nothing heavy waits behind the splash, so the menu opens directly, not through "Loading".
        SceneManager.LoadScene(Constant.HomeScreen);
    }
}
