using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;

namespace Dustbowl.Content.Levels;

/// <summary>
/// The enemy garage in the north wall of an arena: the shed and its colliders, the swinging door, and the
/// markers of the garage sequence (inside, exit, camera).
/// </summary>
internal static class ArenaGarage
{
    /// <summary>The door swings up and in, about its top edge, to lie under the roof.</summary>
    public static readonly Quaternion DoorSwing = Rotation.Euler(-90f, 0f, 0f);

    public static void Build(LevelKit kit, LevelLayout layout, ArenaDesign design, ArenaFloor floor)
    {
        float x0 = design.GarageOffset, zWall = design.HalfZ;
        float floorY = floor.Height(x0, zWall - 0.01f);
        var front = new Vector3(x0, floorY, zWall);
        GarageBuilding.Shell(kit.Art.Builder, front, Vector3.UnitZ);

        const float w = GarageBuilding.Width, d = GarageBuilding.Depth, h = GarageBuilding.Height, t = GarageBuilding.WallThickness;
        Quaternion none = Quaternion.Identity;
        kit.Box("GarageFloor", front + new Vector3(0f, -0.3f, d * 0.5f), new Vector3(w, 0.6f, d), none, 0.8f);
        kit.Box("GarageRoof", front + new Vector3(0f, h + 0.12f, d * 0.5f), new Vector3(w + 0.6f, 0.24f, d + 0.6f), none);
        kit.Box("GarageBack", front + new Vector3(0f, h * 0.5f, d - t * 0.5f), new Vector3(w, h, t), none);
        float side = (w - GarageBuilding.DoorWidth) * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            kit.Box(s < 0 ? "GarageWallWest" : "GarageWallEast", front + new Vector3(s * (w - t) * 0.5f, h * 0.5f, d * 0.5f),
                new Vector3(t, h, d), none);
            kit.Box(s < 0 ? "GarageFrontWest" : "GarageFrontEast",
                front + new Vector3(s * (GarageBuilding.DoorWidth * 0.5f + side * 0.5f), h * 0.5f, t * 0.5f), new Vector3(side, h, t), none);
        }
        float lintel = h - GarageBuilding.DoorHeight;
        kit.Box("GarageLintel", front + new Vector3(0f, GarageBuilding.DoorHeight + lintel * 0.5f, t * 0.5f),
            new Vector3(GarageBuilding.DoorWidth, lintel, t), none);

        // The door hangs from its top edge just inside the opening; it collides while shut.
        Transform door = kit.Marker("GarageDoor", front + new Vector3(0f, GarageBuilding.DoorHeight, t * 0.5f), none);
        door.gameObject.AddComponent<MeshFilter>().sharedMesh = GarageBuilding.Door();
        door.gameObject.AddComponent<MeshRenderer>().sharedMaterial = kit.ArtMaterial;
        var panel = door.gameObject.AddComponent<BoxCollider>();
        panel.center = new Vector3(0f, -GarageBuilding.DoorHeight * 0.5f, 0f);
        panel.size = new Vector3(GarageBuilding.DoorWidth, GarageBuilding.DoorHeight, 0.16f);
        layout.GarageDoor = door;
        layout.GarageDoorOpenRotation = DoorSwing;
        Doorway(kit, front + new Vector3(0f, GarageBuilding.DoorHeight * 0.5f, t * 0.5f));

        Quaternion outOfGarage = Rotation.Euler(0f, 180f, 0f);
        layout.GarageInside = kit.Marker("GarageInside", front + new Vector3(0f, 0.1f, d * 0.55f), outOfGarage);
        float exitZ = zWall - 10f;
        layout.GarageExit = kit.Marker("GarageExit", new Vector3(x0, floor.Height(x0, exitZ) + 0.1f, exitZ), outOfGarage);
        var eye = new Vector3(x0 + 7f, floor.Height(x0 + 7f, zWall - 21f) + 4.5f, zWall - 21f);
        Quaternion look = Rotation.LookRotation(Vector3.Normalize(front + new Vector3(0f, 2f, 0f) - eye), Vector3.UnitY);
        layout.GarageCamera = kit.Marker("GarageCamera", eye, look);
    }

    /// <summary>
    /// The doorway stays shut to anything driving, open door or not: a bike that chased an opponent inside was
    /// shut in when the door came down, and nothing could reach it there. The garage runs roll out on rails
    /// (kinematic), which pass it; it sits on the layer rays skip, so sight lines and the chase camera see the
    /// open door as open.
    /// </summary>
    private static void Doorway(LevelKit kit, Vector3 centre)
    {
        BoxCollider doorway = kit.Box("GarageDoorway", centre,
            new Vector3(GarageBuilding.DoorWidth, GarageBuilding.DoorHeight, GarageBuilding.WallThickness), Quaternion.Identity, 0.3f);
        doorway.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
    }
}
