using Dustbowl.Engine;

namespace Dustbowl.Content.Art.Bikes;

/// <summary>
/// The six garage bikes in garage (and price) order. Each later bike is stronger, quicker and faster than
/// the one before, so the price is worth paying; sizes stay within about 12% of the stock quad and the
/// suspension keeps the stock quad's proportions, so every one of them handles the levels the same way.
/// Launch thrust (engine torque over wheel radius and mass) stays under about 8 m/s²: much past that the
/// tyres spin up at the start and the bike wanders off its line.
/// </summary>
internal static class BikeCatalogue
{
    public static readonly BikeDesign[] All =
    {
        new()
        {
            Name = "Dust Mule", Kind = BikeKind.Utility, Number = 7,
            Colour = new Color(0.86f, 0.2f, 0.12f), Accent = Palette.PaintWhite,
            Mass = 1350f, EngineTorque = 2500f, MaxSpeed = 120f, BrakeTorque = 3500f, StartingHealth = 100f,
        },
        new()
        {
            Name = "Scorpion", Kind = BikeKind.Sport, Number = 21,
            Colour = new Color(0.1f, 0.42f, 0.9f), Accent = new Color32(250, 206, 40), Frame = new Color32(46, 48, 54),
            Rim = new Color32(232, 232, 228),
            WheelRadius = 0.28f, WheelWidth = 0.24f, TrackHalfWidth = 0.45f, AxleOffset = 0.6f, BodyLift = -0.03f,
            Mass = 1370f, EngineTorque = 2750f, MaxSpeed = 128f, BrakeTorque = 3700f, StartingHealth = 115f,
        },
        new()
        {
            Name = "Ranch Hand", Kind = BikeKind.Farm, Number = 3,
            Colour = new Color(0.2f, 0.52f, 0.2f), Accent = new Color32(236, 226, 196), Frame = new Color32(58, 58, 60),
            Rim = new Color32(222, 176, 56),
            WheelRadius = 0.32f, WheelWidth = 0.28f, TrackHalfWidth = 0.5f, AxleOffset = 0.66f, BodyLift = 0.04f,
            Mass = 1420f, EngineTorque = 3200f, MaxSpeed = 134f, BrakeTorque = 3900f, StartingHealth = 135f,
        },
        new()
        {
            Name = "Mesa Raider", Kind = BikeKind.Desert, Number = 44,
            Colour = new Color(0.95f, 0.48f, 0.08f), Accent = new Color32(34, 34, 38), Frame = new Color32(232, 230, 222),
            Rim = new Color32(40, 40, 44),
            WheelRadius = 0.31f, WheelWidth = 0.27f, TrackHalfWidth = 0.52f, AxleOffset = 0.69f, BodyLift = 0.06f,
            Mass = 1450f, EngineTorque = 3450f, MaxSpeed = 142f, BrakeTorque = 4100f, StartingHealth = 150f,
        },
        new()
        {
            Name = "Iron Bull", Kind = BikeKind.Brute, Number = 88,
            Colour = new Color(0.5f, 0.2f, 0.68f), Accent = new Color32(240, 188, 30), Frame = new Color32(60, 62, 66),
            Rim = new Color32(96, 98, 102),
            WheelRadius = 0.335f, WheelWidth = 0.3f, TrackHalfWidth = 0.525f, AxleOffset = 0.67f, BodyLift = 0.03f,
            Mass = 1520f, EngineTorque = 3700f, MaxSpeed = 150f, BrakeTorque = 4300f, StartingHealth = 180f,
        },
        new()
        {
            Name = "Black Mamba", Kind = BikeKind.Racer, Number = 1,
            Colour = new Color(0.13f, 0.13f, 0.15f), Accent = new Color32(222, 172, 48), Frame = new Color32(30, 30, 32),
            Rim = new Color32(214, 166, 54),
            WheelRadius = 0.3f, WheelWidth = 0.27f, TrackHalfWidth = 0.51f, AxleOffset = 0.65f, BodyLift = -0.03f,
            Mass = 1580f, EngineTorque = 3800f, MaxSpeed = 160f, BrakeTorque = 4500f, StartingHealth = 200f,
        },
    };
}
