namespace Dustbowl.Game.Services;

/// <summary>The game's own promotions the house ads show, taken in turn.</summary>
public sealed class HouseAdCopy
{
    private static readonly HouseAdCopy[] All =
    {
        new("THE GARAGE", "Six quad bikes wait in the garage. Fit new tyres, armor and body parts."),
        new("WHIRLPOOL ARENA", "Four respawns, no mercy. Can you clear every wave?"),
        new("OFF-ROAD RACING", "Ten tracks, five rivals, one finish line."),
        new("MUD RACE", "The mud race opens after a day. Bring a spare tyre."),
        new("DAILY BONUS", "Come back every day: the reward calendar keeps growing."),
    };

    private HouseAdCopy(string title, string line)
    {
        Title = title;
        Line = line;
    }

    public string Title { get; }
    public string Line { get; }

    /// <summary>The promotion for the n-th ad shown (any n; it wraps around).</summary>
    public static HouseAdCopy For(int n) => All[(int)((uint)n % (uint)All.Length)];
}
