using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>Swaps the direction arrows when the player drives through: the first pair hides, the second shows, for good.</summary>
public sealed class triggerDetector : Behaviour
{
    public GameObject? StreetArrows;
    public GameObject? StreetArrow2;
    public GameObject? StreetArrow3;
    public GameObject? StreetArrow4;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Show(StreetArrows, false);
        Show(StreetArrow2, false);
        Show(StreetArrow3, true);
        Show(StreetArrow4, true);
    }

    private static void Show(GameObject? arrow, bool shown)
    {
        if (arrow.Alive()) arrow.SetActive(shown);
    }
}
