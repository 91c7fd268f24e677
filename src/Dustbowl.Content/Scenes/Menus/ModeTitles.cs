namespace Dustbowl.Content.Scenes.Menus;

/// <summary>How the menu screens name each mode id.</summary>
public static class ModeTitles
{
    public static string Of(int mode) => mode switch
    {
        0 => "ARENA DEMOLITION",
        1 => "WHIRLPOOL ARENA",
        2 => "DEATH RACE",
        3 => "STUNT RACE",
        4 => "MUD RACE",
        5 => "OFF-ROAD RACE",
        _ => "",
    };
}
