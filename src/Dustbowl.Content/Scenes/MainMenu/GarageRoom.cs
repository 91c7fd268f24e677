/*
 * Assembles the garage from code as two separate roots, both standing at Origin: the room with its
 * lights and bunting, and the display with the turntable, bikes and camera. Static geometry is
 * gathered box by box in a MeshBuilder and turned into one mesh per part, in coordinates local to
 * its root. Build runs the steps in order, since the bunting hangs under the room and the bikes
 * and camera under the display. It then switches both roots off and returns the references in
 * Parts, so a caller has to activate both to show the garage.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Engine;
using Dustbowl.Game.Garage;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The 3D garage, far off to the side of the intro world: the room itself (<c>Garge</c>: concrete floor,
/// brick-red walls, a workbench and tyre racks, ceiling lamps), its bunting and chequered banner
/// (<c>garage_cheppy</c>), and the display (<c>CarSelectionStuff</c>): a turntable carrying the six
/// showroom bikes under <c>CarContainer</c> and the camera rig whose pivot <see cref="GarageScroller"/> turns.
/// </summary>
internal static class GarageRoom
{
    /// <summary>Where the room stands: well clear of the intro world, which is hidden while it shows.</summary>
    public static readonly Vector3 Origin = new(600f, 0f, 0f);
    /// <summary>
    /// Measured to the middle of the walls. These are 0.3 thick, so the inner faces stand at 7.85,
    /// and the fittings below are placed against that figure.
    /// </summary>
    public const float HalfWidth = 8f, HalfDepth = 8f, Height = 5f;
    /// <summary>
    /// Also the height of the bikes' container, so the bikes move with the turntable's top.
    /// </summary>
    public const float TurntableHeight = 0.22f;

    /// <summary>
    /// Colours are given per box and stored in the mesh, which lets the whole room share a single
    /// material.
    /// </summary>
    private static readonly Color32 Floor = new(116, 110, 102);
    private static readonly Color32 FloorLine = new(196, 160, 60);
    private static readonly Color32 Wall = new(150, 82, 60);
    private static readonly Color32 WallLow = new(96, 88, 80);
    private static readonly Color32 Ceiling = new(70, 64, 60);
    private static readonly Color32 Lamp = new(255, 240, 200);

    /// <summary>
    /// References into the built scene. Decoration is a child of Garage, and CarContainer and
    /// Camera sit under Display, so they disappear with those roots.
    /// </summary>
    public sealed class Parts
    {
        public required GameObject Garage;
        public required GameObject Decoration;
        public required GameObject Display;
        public required GameObject CarContainer;
        /// <summary>
        /// Indexed by garage number, in the same order as the container's children.
        /// </summary>
        public required Vehicle[] Vehicles;
        public required Camera Camera;
        public required GarageScroller Scroller;
    }

    public static Parts Build()
    {
        GameObject garage = Room();
        GameObject decoration = Bunting(garage);
        var display = new GameObject("CarSelectionStuff");
        display.transform.position = Origin;
        Turntable(display);
        GameObject container = Container(display, out Vehicle[] vehicles);
        Camera camera = CameraRig(display, out GarageScroller scroller);
        // With both roots inactive neither the room nor the garage camera renders until a caller
        // turns them on.
        garage.SetActive(false);
        display.SetActive(false);
        return new Parts
        {
            Garage = garage,
            Decoration = decoration,
            Display = display,
            CarContainer = container,
            Vehicles = vehicles,
            Camera = camera,
            Scroller = scroller,
        };
    }

    private static GameObject Room()
    {
        var root = new GameObject("Garge");
        root.transform.position = Origin;
        var b = new MeshBuilder();
        float w = HalfWidth, d = HalfDepth;
        // Boxes take a centre and a full size: centred at -0.1 and 0.2 thick, the floor has its
        // top at exactly 0.
        b.AddBox(new Vector3(0f, -0.1f, 0f), new Vector3(w * 2f, 0.2f, d * 2f), Floor);
        // Painted bay lines on the floor round the turntable.
        for (int s = -1; s <= 1; s += 2)
        {
            // Strips 0.01 thick centred at 0.005 rest on the floor. The cross strips are 6.52
            // long, 2 * 3.2 + 0.12, so they reach the outer edges of the side strips and close the
            // corners.
            b.AddBox(new Vector3(s * 3.2f, 0.005f, 0f), new Vector3(0.12f, 0.01f, 7f), FloorLine);
            b.AddBox(new Vector3(0f, 0.005f, s * 3.5f), new Vector3(6.52f, 0.01f, 0.12f), FloorLine);
        }
        b.AddBox(new Vector3(0f, Height * 0.5f, d), new Vector3(w * 2f, Height, 0.3f), Wall);
        b.AddBox(new Vector3(-w, Height * 0.5f, 0f), new Vector3(0.3f, Height, d * 2f), Wall);
        b.AddBox(new Vector3(w, Height * 0.5f, 0f), new Vector3(0.3f, Height, d * 2f), Wall);
        b.AddBox(new Vector3(0f, Height * 0.5f, -d), new Vector3(w * 2f, Height, 0.3f), Wall);
        // A darker skirting band, and the ceiling with its lamp strips.
        b.AddBox(new Vector3(0f, 0.5f, d - 0.17f), new Vector3(w * 2f, 1f, 0.05f), WallLow);
        // The band spans 7.805 to 7.855 from the centre, so it stands 0.045 proud of the wall face
        // at 7.85 and its back is sunk in the wall, leaving no gap.
        b.AddBox(new Vector3(-w + 0.17f, 0.5f, 0f), new Vector3(0.05f, 1f, d * 2f), WallLow);
        b.AddBox(new Vector3(w - 0.17f, 0.5f, 0f), new Vector3(0.05f, 1f, d * 2f), WallLow);
        b.AddBox(new Vector3(0f, Height, 0f), new Vector3(w * 2f, 0.2f, d * 2f), Ceiling);
        // The ceiling's underside is at 4.9 and the strips run from 4.82 to 4.9, so they hang
        // flush against it.
        for (int i = -1; i <= 1; i++) b.AddBox(new Vector3(i * 3f, Height - 0.14f, 0f), new Vector3(0.4f, 0.08f, 9f), Lamp);
        Workbench(b, new Vector3(-w + 0.8f, 0f, 3f));
        TyreRack(b, new Vector3(w - 0.7f, 0f, 2.5f));
        // The roller door behind, ribbed.
        for (int i = 0; i < 9; i++)
            b.AddBox(new Vector3(0f, 0.3f + i * 0.42f, d - 0.2f), new Vector3(6f, 0.34f, 0.06f), Palette.SteelLight);
        ArtParts.Part("Room", root.transform, b.ToMesh("Garage room"), ArtParts.VertexColored("Garage room"));
        Lights(root);
        return root;
    }

    /// <summary>
    /// Here at is the floor point below the middle of the bench, and all parts are offset from it.
    /// </summary>
    private static void Workbench(MeshBuilder b, Vector3 at)
    {
        b.AddBox(at + new Vector3(0f, 0.9f, 0f), new Vector3(1.2f, 0.1f, 3.4f), Palette.Wood);
        for (int k = -1; k <= 1; k += 2)
            for (int j = -1; j <= 1; j += 2)
                b.AddBox(at + new Vector3(j * 0.5f, 0.45f, k * 1.55f), new Vector3(0.1f, 0.9f, 0.1f), Palette.WoodDark);
        // A pegboard of tools above it.
        b.AddBox(at + new Vector3(-0.6f, 2f, 0f), new Vector3(0.05f, 1.4f, 3.2f), Palette.WoodDark);
        // Six tools alternate between heights 1.7 and 2.2 as they step along the board: i = 3
        // gives 2.2 at z 0.2. Their backs touch the board's front face at -0.575.
        for (int i = 0; i < 6; i++)
            b.AddBox(at + new Vector3(-0.55f, 1.7f + (i % 2) * 0.5f, -1.3f + i * 0.5f), new Vector3(0.05f, 0.4f, 0.08f), Palette.Steel);
        // The bench top ends at 0.95, and this box, 0.3 high and centred at 1.1, stands right on
        // it.
        b.AddBox(at + new Vector3(0f, 1.1f, -0.8f), new Vector3(0.5f, 0.3f, 0.6f), Palette.PaintRed);
    }

    private static void TyreRack(MeshBuilder b, Vector3 at)
    {
        for (int row = 0; row < 2; row++)
        {
            // The second shelf and its tyres repeat the first 1.1 higher. Tyres of radius 0.42
            // centred at 0.5 reach down to 0.08, just into the shelf's top at 0.09, so they don't
            // appear to float.
            b.AddBox(at + new Vector3(0f, 0.05f + row * 1.1f, 0f), new Vector3(1f, 0.08f, 4f), Palette.Steel);
            for (int i = 0; i < 5; i++)
                b.AddCylinder(at + new Vector3(0f, 0.5f + row * 1.1f, -1.6f + i * 0.8f), Vector3.UnitZ, 0.42f, 0.3f, 12, Palette.Rubber);
        }
    }

    /// <summary>A fill light from above the camera and three warm lamps under the ceiling strips.</summary>
    private static void Lights(GameObject root)
    {
        // Parented to the room, so the light goes out with it and doesn't reach the intro world.
        SkyLook.Directional("Garage Fill", new Color(1f, 0.93f, 0.84f), 0.75f, new Vector3(50f, 20f, 0f))
            .transform.SetParent(root.transform, true);
        for (int i = -1; i <= 1; i++)
        {
            var lamp = new GameObject("Garage Lamp " + (i + 2));
            lamp.transform.SetParent(root.transform, false);
            // The x values -3, 0 and 3 match the ceiling strips. The middle lamp is brighter and
            // set at z -1, the outer two at 1.5.
            lamp.transform.localPosition = new Vector3(i * 3f, Height - 0.6f, i == 0 ? -1f : 1.5f);
            Light point = lamp.AddComponent<Light>();
            point.type = LightType.Point;
            point.color = new Color(1f, 0.86f, 0.62f);
            point.intensity = i == 0 ? 1.3f : 0.9f;
            point.range = 11f;
        }
    }

    /// <summary>Pennants strung under the ceiling and a chequered banner on the back wall: the garage's party look.</summary>
    private static GameObject Bunting(GameObject garage)
    {
        var root = new GameObject("garage_cheppy");
        root.transform.SetParent(garage.transform, false);
        var b = new MeshBuilder();
        Color32[] cloth = { Palette.PaintRed, UiArt.Gold, new(46, 120, 200), Palette.PaintWhite };
        for (int line = 0; line < 2; line++)
        {
            float z = line == 0 ? -2.5f : 3.5f;
            for (int i = 0; i < 14; i++)
            {
                float x = -HalfWidth + 0.6f + i * 1.1f;
                // Half a sine wave: no sag at the first and last pennant (i = 0 and 13), about
                // 0.35 in the middle, so the line drops from 4.65 to roughly 4.3.
                float sag = 0.35f * MathF.Sin(MathF.PI * i / 13f);
                var top = new Vector3(x, Height - 0.35f - sag, z);
                // The same triangle is added twice with opposite winding, which gives the flat
                // cloth a face on both sides.
                b.AddTriangle(top + new Vector3(-0.35f, 0f, 0f), top + new Vector3(0.35f, 0f, 0f), top + new Vector3(0f, -0.55f, 0f), cloth[i % cloth.Length]);
                b.AddTriangle(top + new Vector3(0.35f, 0f, 0f), top + new Vector3(-0.35f, 0f, 0f), top + new Vector3(0f, -0.55f, 0f), cloth[i % cloth.Length]);
            }
        }
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 12; col++)
            {
                // Stepping one square in either direction changes row + col by one, which flips
                // its parity and so the colour.
                Color32 c = ((row + col) & 1) == 0 ? Palette.PaintWhite : UiArt.Ink;
                // Twelve squares of 0.6 centred on the wall run from -3.6 to 3.6. The lower row
                // starts at 3.85, just clear of the roller door's top rib, which ends at 3.83.
                b.AddBox(new Vector3(-3.3f + col * 0.6f, 4.1f + row * 0.5f, HalfDepth - 0.26f), new Vector3(0.6f, 0.5f, 0.04f), c);
            }
        ArtParts.Part("Bunting", root.transform, b.ToMesh("Garage bunting"), ArtParts.VertexColored("Garage bunting"));
        return root;
    }

    private static void Turntable(GameObject display)
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, TurntableHeight * 0.5f, 0f), Vector3.UnitY, 2.6f, TurntableHeight, 28, Palette.Steel);
        // The upper discs end at 0.23 and 0.237; the small steps keep their top faces from lying
        // in one plane and flickering.
        b.AddCylinder(new Vector3(0f, TurntableHeight + 0.005f, 0f), Vector3.UnitY, 2.4f, 0.01f, 28, Palette.SteelLight);
        b.AddCylinder(new Vector3(0f, TurntableHeight + 0.012f, 0f), Vector3.UnitY, 2.0f, 0.01f, 28, new Color32(60, 60, 66));
        ArtParts.Part("Turntable", display.transform, b.ToMesh("Turntable"), ArtParts.VertexColored("Turntable"));
    }

    /// <summary>The six showroom bikes in garage order on the turntable, all hidden until one is shown.</summary>
    private static GameObject Container(GameObject display, out Vehicle[] vehicles)
    {
        var container = new GameObject("CarContainer");
        container.transform.SetParent(display.transform, false);
        container.transform.localPosition = new Vector3(0f, TurntableHeight, 0f);
        vehicles = new Vehicle[GarageBikes.Count];
        for (int i = 0; i < vehicles.Length; i++)
        {
            GameObject bike = GarageBikes.Showroom(i);
            bike.transform.SetParent(container.transform, false);
            bike.transform.localPosition = Vector3.Zero;
            bike.transform.localRotation = Rotation.Euler(0f, 205f, 0f);
            // Relies on the showroom bike having its Vehicle on the root object; the null check is
            // only suppressed here.
            vehicles[i] = bike.GetComponent<Vehicle>()!;
            // Hidden one by one while the container stays active, so showing a bike takes its own
            // SetActive as well as an active display.
            bike.SetActive(false);
        }
        return container;
    }

    /// <summary>Rig → pivot (turned by the scroller, over the turntable) → camera looking down at the bike.</summary>
    private static Camera CameraRig(GameObject display, out GarageScroller scroller)
    {
        var rig = new GameObject("Garage Camera Rig");
        rig.transform.SetParent(display.transform, false);
        var pivot = new GameObject("Garage Pivot");
        pivot.transform.SetParent(rig.transform, false);
        // The turning point is 0.8 above the floor on the turntable's axis. The camera hangs 4.8
        // behind it, so a full turn stays inside walls that are 7.85 away.
        pivot.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        var eye = new GameObject("Garage Camera");
        eye.transform.SetParent(pivot.transform, false);
        eye.transform.localPosition = new Vector3(0f, 0.9f, -4.8f);
        // From 1.7 above the floor, falling 0.85 over 4.8, the view passes the turntable's axis at
        // 0.85, just above the pivot.
        eye.transform.localRotation = Rotation.LookRotation(Vector3.Normalize(new Vector3(0f, -0.85f, 4.8f)));
        Camera camera = eye.AddComponent<Camera>();
        // Starts at the scroller's own idle value, so the two agree from the first frame.
        camera.fieldOfView = GarageScroller.IdleFieldOfView;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.16f, 0.12f, 0.1f);
        scroller = rig.AddComponent<GarageScroller>();
        scroller.targetCamera = camera;
        return camera;
    }
}
