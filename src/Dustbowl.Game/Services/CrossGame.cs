using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>One entry the promotion tile shows: a mode or the garage's bikes, and the menu screen it opens.</summary>
public sealed class CrossGame
{
    public string title = "";
    /// <summary>The analytics event logged when the entry is tapped.</summary>
    public string analytics = "";
    public Sprite? sprite;
    /// <summary>Opens the menu screen the entry names.</summary>
    public Action? open;
}
