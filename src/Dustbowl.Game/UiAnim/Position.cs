namespace Dustbowl.Game.UiAnim;

/// <summary>A slot of the banner carousel. The numbers are what scene data stores.</summary>
public enum Position
{
    Left = 0,
    Middle = 1,
    Right = 2,
}
