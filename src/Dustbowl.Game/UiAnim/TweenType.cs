namespace Dustbowl.Game.UiAnim;

/// <summary>Which property a tweener component animates. The numbers are what scene data stores.</summary>
public enum TweenType
{
    Scale = 0,
    Position = 1,
    Rotation = 2,
}
