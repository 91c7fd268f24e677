/*
 * Adds the objective sentences of eleven levels to the shared Constant class, as display wording
 * rather than profile keys. Being const, each text is compiled into the code that uses it, so
 * another assembly shows a changed sentence only after it is rebuilt.
 */
namespace Dustbowl.Game.Profile;

public static partial class Constant
{
    public const string ObjectiveLvl1 = "Demolish other Atv in the arena and smash It";
    public const string ObjectiveLvl2 = "Destroy opponent Atvs and smash them";
    public const string ObjectiveLvl3 = "Get ready for the real Atvs war! Eliminate your opponents";
    public const string ObjectiveLvl4 = "Begin war and Destroy other Atvs!!!";
    public const string ObjectiveLvl5 = "Destroy opponent Atv and smash them";
    public const string ObjectiveLvl6 = "Get ready for the real Atv wars! Eliminate your opponents";
    public const string ObjectiveLvl7 = "Demolish other Atv in the arena !!!!!";
    /// <summary>
    /// Same text as ObjectiveLvl6, just as ObjectiveLvl10 repeats ObjectiveLvl5, so a sentence does
    /// not identify its level.
    /// </summary>
    public const string ObjectiveLvl8 = "Get ready for the real Atv wars! Eliminate your opponents";
    public const string ObjectiveLvl9 = "Begin Atv wars and Destroy every other car";
    public const string ObjectiveLvl10 = "Destroy opponent Atv and smash them";
    public const string ObjectiveLvl11 = "Begin your Demolition Derby Survival Challenge. Destroy opponent Atv.";
}
