using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Services;

/// <summary>
/// The title's promotion tile: each showing presents the next of the game's own modes and bikes, in order and
/// round again; a tap opens the menu screen that entry names. A stored index that is not in the list (the list
/// was shortened, or the profile damaged) starts again at the first entry.
/// </summary>
public sealed class CrossPromotion : Behaviour
{
    public int currentGame;
    public Image? imageComponent;
    public Text? titleComponent;
    public CrossGame[] crossGames = Array.Empty<CrossGame>();

    protected override void OnEnable()
    {
        int count = crossGames.Length;
        if (count == 0) return;
        int stored = CrossPromotionIndex.Stored;
        if (stored < 0 || stored >= count)
        {
            Debug.Log("The promotion index " + stored + " is outside the " + count + " entries; showing the first.");
            stored = 0;
        }
        currentGame = stored;
        CrossGame shown = crossGames[currentGame];
        if (imageComponent.Alive()) imageComponent.sprite = shown.sprite;
        if (titleComponent.Alive()) titleComponent.text = shown.title;
        CrossPromotionIndex.Store((currentGame + 1) % count);
    }

    public void GenerateImpression()
    {
        if (currentGame < 0 || currentGame >= crossGames.Length) return;
        SoundManager_Script._instance?.buttonClickSound();
        CrossGame tapped = crossGames[currentGame];
        if (tapped.analytics.Length > 0) CustomAnalytics.logDesignEvent(tapped.analytics);
        tapped.open?.Invoke();
    }
}
