using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>A level card of a mode that frames its newest open level.</summary>
public abstract class BorderedLevelCardController : LevelCardController
{
    public GameObject? BorderImage;

    protected override GameObject? Border => BorderImage;
}
