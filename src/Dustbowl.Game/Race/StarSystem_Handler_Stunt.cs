using Dustbowl.Engine;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Race;

/// <summary>The stars of the race's completion dialog, from the player's finishing place, and the race coin counter.</summary>
public sealed class StarSystem_Handler_Stunt : Behaviour
{
    public const int PlaceCoins = 2000;
    private const int Filled = 0, Empty = 1;

    public int currentPos;
    public int coinsEarned;
    /// <summary>Each star: child 0 the filled star, child 1 the empty one.</summary>
    public GameObject? star1, star2, star3;
    public GameObject? coinsText;

    /// <summary>How many stars a finishing place (0 = first) earns: 3 for first, 2 for second, 1 after.</summary>
    public static int StarsFor(int place) => place == 0 ? 3 : place == 1 ? 2 : 1;

    /// <summary>Shows the stars for a finishing place and credits the race counter; a negative place changes nothing.</summary>
    public void initializeStars(int temp)
    {
        currentPos = temp;
        if (temp >= 0)
        {
            int stars = StarsFor(temp);
            starStats_InChild(Filled, true, stars >= 2, stars >= 3);
            starStats_InChild(Empty, false, stars < 2, stars < 3);
            RaceRecords.AddRaceCoins(PlaceCoins);
        }
        coinsEarned = RaceRecords.RaceCoins();
        RaceRecords.SetLastRacePlace(temp);
    }

    /// <summary>Shows or hides child <paramref name="temp"/> of each star.</summary>
    public void starStats_InChild(int temp, bool s1, bool s2, bool s3)
    {
        ShowChild(star1, temp, s1);
        ShowChild(star2, temp, s2);
        ShowChild(star3, temp, s3);
    }

    private static void ShowChild(GameObject? star, int index, bool shown)
    {
        if (star.Alive() && (uint)index < (uint)star.transform.childCount) star.transform.GetChild(index).gameObject.SetActive(shown);
    }
}
