using System.Numerics;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Levels;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Race;
using Dustbowl.Game.World;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// Gives a built off-road track its game parts: culling, the crowd, the props, the checkpoints, reset zones and fall
/// planes (<see cref="Attach"/>), then, once the HUD exists, the finish line and the count-down (<see cref="Finish"/>).
/// </summary>
public static class OffRoadTrackParts
{
    public const string PlanerTag = "Planer";
    public const string CountdownName = "ReadySetGo";

    public static void Attach(OffRoadLayout track, GameSounds sounds)
    {
        GameObject root = track.Root;
        // On its own child, so the colliders' container it makes never becomes the track's last child
        // (which is where the count-down lives).
        var culling = new GameObject("TrackConfig");
        culling.transform.SetParent(root.transform, false);
        TrackConfig config = culling.AddComponent<TrackConfig>();
        config.modulo = track.Modules.ToArray();

        AudienceController crowd = culling.AddComponent<AudienceController>();
        crowd.mAudienceMaterial = track.AudienceMaterial;
        crowd.mAudienceTextures = track.AudienceTextures.ToArray();
        foreach (GameObject stand in track.AudienceSounds)
        {
            AudioSource cheer = stand.GetComponent<AudioSource>() ?? stand.AddComponent<AudioSource>();
            cheer.clip = sounds.CrowdLoop;
            cheer.loop = true;
            cheer.playOnAwake = true;
            cheer.spatialBlend = 1f;
            cheer.volume = 0.55f;
            cheer.maxDistance = 160f;
        }

        foreach (MeshRenderer face in track.ScrollingFaces) face.gameObject.AddComponent<TextureOffSet>();
        foreach (GameObject group in track.SettleProps) Settle(group, sounds);
        if (track.Mover != null) track.Mover.AddComponent<Move>();
        foreach (OffRoadArrowSwitch arrows in track.ArrowSwitches)
        {
            triggerDetector swap = arrows.Zone.AddTrigger("ArrowSwitch").AddComponent<triggerDetector>();
            if (arrows.Arrows.Count >= 4)
            {
                swap.StreetArrows = arrows.Arrows[0];
                swap.StreetArrow2 = arrows.Arrows[1];
                swap.StreetArrow3 = arrows.Arrows[2];
                swap.StreetArrow4 = arrows.Arrows[3];
            }
        }
        foreach (OffRoadPerson person in track.People)
        {
            person.Root.AddComponent<Animator>();
            person.Root.AddComponent<Passenger>();
            PersonLegs legs = person.Root.AddComponent<PersonLegs>();
            legs.leftLeg = person.LeftLeg;
            legs.rightLeg = person.RightLeg;
        }

        foreach (LevelZone point in track.Checkpoints) point.AddTrigger("CheckPoint").AddComponent<CheckPoint>();
        foreach (OffRoadResetZone reset in track.ResetZones)
            reset.Zone.AddTrigger("ResetZone").AddComponent<RespawnCheckPoint_Stunt>().CheckPointStart = reset.CheckPointStart;
        foreach (LevelZone plane in track.FallPlanes) plane.AddTrigger("FallPlane").tag = PlanerTag;
    }

    /// <summary>The finish line, its camera and banner, then the count-down as the track's very last child.</summary>
    public static void Finish(OffRoadLayout track, Gameplay_Script_Handler_Stunt race, RaceHud hud, GameSounds sounds)
    {
        if (track.Finish != null)
        {
            LevelComplete_EventHandler_Stunt line = track.Finish.AddTrigger("FinishLine").AddComponent<LevelComplete_EventHandler_Stunt>();
            line.laps = Math.Max(1, track.Laps);
            line.AINames = OffRoadRacingScene.RivalNames();
            line.isStats = true;
            line.IsLastAnimation = true;
            line.Last_Anim = hud.finishBanner;
            line.levelCompleteCamera = FinishCamera(track);
        }
        else Debug.LogWarning("Off-road track " + track.Level + " has no finish line; the race cannot be won.");

        TrackLengthLabel length = track.Waypoints.AddComponent<TrackLengthLabel>();
        track.Waypoints.AddComponent<WayPointsControler>();
        length.label = hud.dialogCanvas.transform.Find("LoadingScreen/Panel/TrackLength")?.GetComponent<Text>();

        race.Signal = track.Signal;
        race.signal_lights = track.SignalLights.ToArray();

        var countdown = new GameObject(CountdownName);
        countdown.transform.SetParent(track.Root.transform, false);
        AudioSource beeps = countdown.AddComponent<AudioSource>();
        beeps.clip = sounds.CountdownRace;
        beeps.playOnAwake = false;
        ReadySetGo_Stunt go = countdown.AddComponent<ReadySetGo_Stunt>();
        go.Target1 = track.IntroTarget1?.gameObject;
        go.Target2 = track.IntroTarget2?.gameObject;
        go.Player = track.IntroPlayer?.gameObject;
        go.KMHLabel = hud.kmhLabel;
        go.Camera = IntroCamera(track);
    }

    /// <summary>The finish rig: a smooth-follow camera on its first child, off until a player crosses the line.</summary>
    private static GameObject FinishCamera(OffRoadLayout track)
    {
        var rig = new GameObject("LevelCompleteCamera");
        var eye = new GameObject("FinishCamera") { tag = "MainCamera" };
        eye.transform.SetParent(rig.transform, false);
        Camera c = eye.AddComponent<Camera>();
        c.fieldOfView = 50f;
        c.nearClipPlane = 0.3f;
        c.farClipPlane = 900f;
        c.depth = 1f;
        c.cullingMask = ~MapRibbon.LayerMask;
        SmoothFollowCamera follow = eye.AddComponent<SmoothFollowCamera>();
        follow.distance = 9f;
        follow.height = 3.5f;
        Transform at = track.Finish!.Transform;
        rig.transform.position = at.position + new Vector3(0f, 4f, 0f);
        rig.SetActive(false);
        return rig;
    }

    /// <summary>The count-down's own camera: off until the count-down, drawn over the chase camera while it runs.</summary>
    private static GameObject IntroCamera(OffRoadLayout track)
    {
        var eye = new GameObject("IntroCamera");
        Camera c = eye.AddComponent<Camera>();
        c.fieldOfView = 52f;
        c.nearClipPlane = 0.3f;
        c.farClipPlane = 900f;
        c.depth = 2f;
        c.cullingMask = ~MapRibbon.LayerMask;
        Transform? first = track.IntroTarget1;
        if (first != null) eye.transform.SetPositionAndRotation(first.position, first.rotation);
        eye.SetActive(false);
        return eye;
    }

    /// <summary>A group of loose props: its base (the first child) plays the PA's horn and then its crowd loop; the rest settle.</summary>
    private static void Settle(GameObject group, GameSounds sounds)
    {
        Transform t = group.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            OnDisablePosition prop = t.GetChild(i).gameObject.AddComponent<OnDisablePosition>();
            if (i == 0) prop.audioClips = new AudioClip?[] { sounds.CountdownGo, sounds.CrowdLoop };
        }
    }
}
