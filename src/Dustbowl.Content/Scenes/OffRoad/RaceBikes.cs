using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Engine;
using Dustbowl.Game.Race;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// The bikes of the off-road race, one template per garage model: the player's (tagged "Player": its race
/// position and place sprite, the fall-plane counter, the landing watch, the nitro flame and an on-board point
/// for the stadium screens) and the opponents' (tagged "NPC", each with its race driver switched off until "Go!").
/// No health: nobody is wrecked in a race.
/// </summary>
public static class RaceBikes
{
    public const string OnBoardPointName = "cameraInPlayer";
    /// <summary>The child the race controller takes for the player's nitro effect.</summary>
    public const string NitroEffectName = "NosEffect";

    /// <summary>Metres off the racing line each opponent keeps to, by garage number, so the pack spreads over the road.</summary>
    private static float Lane(int slot) => (slot % 6) switch
    {
        0 => -3.2f,
        1 => 2.6f,
        2 => -1.2f,
        3 => 3.6f,
        4 => 0.8f,
        _ => -2.4f,
    };

    public static Prefab[] Players()
    {
        var list = new Prefab[GarageBikes.Count];
        for (int i = 0; i < list.Length; i++)
        {
            int slot = i;
            list[i] = new Prefab("RacePlayer" + slot, () => Player(slot));
        }
        return list;
    }

    public static Prefab[] Opponents(WaypointPath? line)
    {
        var list = new Prefab[GarageBikes.Count];
        for (int i = 0; i < list.Length; i++)
        {
            int slot = i;
            list[i] = new Prefab("RaceOpponent" + slot, () => Opponent(slot, line));
        }
        return list;
    }

    private static GameObject Player(int slot)
    {
        GameObject bike = GarageBikes.Build(slot, player: true);
        bike.name = "RacePlayer" + slot;
        BikeDesign design = GarageBikes.Design(slot);
        PlayVehicles.WatchFalls(bike);
        bike.AddComponent<RacePosition>();
        bike.AddComponent<PositionDisplay>();
        bike.AddComponent<Plannerbehave_Stunt>();
        Flame(bike, design);
        var onBoard = new GameObject(OnBoardPointName);
        onBoard.transform.SetParent(bike.transform, false);
        // Low at the front, looking back over the rider: the shot a stadium screen cuts to.
        onBoard.transform.localPosition = design.P(0f, 1.2f, 2.6f);
        onBoard.transform.localRotation = Rotation.Euler(12f, 180f, 0f);
        PlayVehicles.Shadow(bike, design);
        return bike;
    }

    private static GameObject Opponent(int slot, WaypointPath? line)
    {
        GameObject bike = GarageBikes.Build(slot, player: false);
        bike.name = "RaceOpponent" + slot;
        bike.tag = "NPC";
        BikeDesign design = GarageBikes.Design(slot);
        RaceDriver driver = bike.AddComponent<RaceDriver>();
        driver.path = line;
        driver.laneOffset = Lane(slot);
        driver.enabled = false;
        bike.AddComponent<RacePosition>();
        Flame(bike, design);
        PlayVehicles.Shadow(bike, design);
        return bike;
    }

    /// <summary>The nitro effect object ("NosEffect") behind the seat, its flame lit while the nitro burns.</summary>
    private static void Flame(GameObject bike, BikeDesign design)
    {
        var nos = new GameObject(NitroEffectName);
        nos.transform.SetParent(bike.transform, false);
        nos.transform.localPosition = design.P(0f, 0.72f, -1.02f);
        var mesh = new MeshBuilder();
        mesh.AddCone(Vector3.Zero, -Vector3.UnitZ, 0.13f, 0.9f, 8, new Color32(120, 190, 255, 255));
        mesh.AddCone(Vector3.Zero, -Vector3.UnitZ, 0.07f, 0.55f, 6, new Color32(235, 245, 255, 255));
        Material glow = ArtParts.VertexColored("NitroFlame");
        glow.lit = false;
        glow.emission = new Color(0.3f, 0.55f, 1f, 1f);
        GameObject flame = ArtParts.Part("Flame", nos.transform, mesh.ToMesh("NitroFlame"), glow);
        flame.GetComponent<MeshRenderer>()!.castShadows = false;
        flame.SetActive(false);
        nos.AddComponent<NitroFlame>().flame = flame;
    }
}
