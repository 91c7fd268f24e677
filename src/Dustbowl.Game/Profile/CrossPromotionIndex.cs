using Dustbowl.Engine;

namespace Dustbowl.Game.Profile;

/// <summary>The stored index of the entry the promotion tile shows next.</summary>
public static class CrossPromotionIndex
{
    public static int Stored => Prefs.GetInt(ProfileKeys.CrossPromotionID, 0);

    public static void Store(int index) => Prefs.SetInt(ProfileKeys.CrossPromotionID, index);
}
