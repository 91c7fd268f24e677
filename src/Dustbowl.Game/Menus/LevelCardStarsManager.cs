using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>A level card's row of star pictures, first star first.</summary>
public sealed class LevelCardStarsManager : Behaviour
{
    public GameObject?[] stars = Array.Empty<GameObject?>();

    /// <summary>Lights the first <paramref name="count"/> stars and puts the rest out.</summary>
    public void SetStars(int count)
    {
        GameObject?[] row = stars ?? Array.Empty<GameObject?>();
        for (int i = 0; i < row.Length; i++)
        {
            GameObject? star = row[i];
            if (star.Alive()) star.SetActive(i < count);
        }
    }
}
