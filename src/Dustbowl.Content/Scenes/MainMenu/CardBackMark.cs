using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>Shows a flip card's back mark while the card lies face down, and its coin once it has turned.</summary>
internal sealed class CardBackMark : Behaviour
{
    public Image? card;
    public Sprite? back;
    public GameObject? mark;
    public GameObject? coin;

    protected override void LateUpdate()
    {
        if (card == null) return;
        bool down = card.sprite == back;
        if (mark != null && mark.activeSelf != down) mark.SetActive(down);
        if (coin != null && coin.activeSelf == down) coin.SetActive(!down);
    }
}
