using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// On a see-through lock cover: what must not show through it (a locked card's big number behind the
/// padlock) is hidden while the cover is up and shown again once it is taken away.
/// </summary>
public sealed class CoverHides : Behaviour
{
    public GameObject? hidden;

    protected override void OnEnable() => Set(false);

    protected override void OnDisable() => Set(true);

    private void Set(bool shown)
    {
        if (hidden.Alive()) hidden.SetActive(shown);
    }
}
