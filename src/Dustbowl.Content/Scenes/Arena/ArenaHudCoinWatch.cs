using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Profile;

namespace Dustbowl.Content.Scenes.Arena;

/// <summary>
/// On a result screen: whenever the coin balance rises while the screen shows (the level's reward, a watched
/// video, a late hit bonus) a short stream of coins flies from where the player touched to the coin counter.
/// </summary>
public sealed class ArenaHudCoinWatch : Behaviour
{
    public const int CoinsPerPayment = 5;
    public const float CoinSpacing = 0.07f;

    public CoinAnimationManager? manager;

    private readonly WaitForSecondsRealtime _gap = new(CoinSpacing);
    private int _balance;

    protected override void OnEnable() => _balance = Balance();

    protected override void Update()
    {
        int now = Balance();
        if (now > _balance && manager.Alive()) StartCoroutine(Stream());
        _balance = now;
    }

    private IEnumerator Stream()
    {
        for (int i = 0; i < CoinsPerPayment; i++)
        {
            if (!manager.Alive()) yield break;
            // The screen's middle is where coins start on a world-space canvas; screen canvases start at the pointer.
            manager.SpawnCoins(transform.position);
            yield return _gap;
        }
    }

    private static int Balance() => Constant.GetCoins();
}
