using System.Collections;
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Art.Bikes;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.MainMenu;
using Dustbowl.Content.Scenes.Play;
using Dustbowl.Content.Ui;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Profile;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The main menu: the 3D intro (the player's bike lapping a desert arena until it rams a parked bike,
/// watched by the follow camera) under the title screen, and over it the mode selection, the six level
/// panels, the 3D garage with its car selection and upgrade menu, settings and rate-us, all run by
/// <see cref="MainMenuScript"/>. Built in a few steps so a loading screen keeps moving.
/// </summary>
public static class MainMenuScene
{
    public const string Name = Constant.HomeScreen;
    public const float FixedDeltaTime = 0.0334f;
    public const int CanvasOrder = 10;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build, expectedSteps: 4);

    public static IEnumerable Build()
    {
        Time.fixedDeltaTime = FixedDeltaTime;
        // The first scene of a run makes the sound manager that serves every later one (copies remove themselves).
        SoundManagerPrefab.Create(SharedGameSounds.Instance);
        GameSounds sounds = SharedGameSounds.Instance;
        DesertDay.Apply(90f, 600f);
        int chosen = Math.Clamp(Constant.GetSelectedCarNo(), 0, GarageBikes.Count - 1);
        MenuScenery.Parts world = MenuScenery.Build(sounds, chosen);
        GameObject camera = MainCamera(world);
        yield return null;

        GarageRoom.Parts room = GarageRoom.Build();
        yield return null;

        MainMenuSprites art = MainMenuSprites.Shared;
        var root = new GameObject("MainMenu Canvas");
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        root.AddComponent<CanvasFit>().canvas = canvas;
        MainMenuScript menu = root.AddComponent<MainMenuScript>();
        var layers = new MenuLayers(canvas);
        layers.Wire(menu);
        RewardTimers.Create();
        DailyGiftPanel.Build(layers.DailyGift, art);
        menu.mmStuff = world.Root;
        menu.crowdSound = world.CrowdSound;
        menu.MenuMusic = MenuMusic(sounds);
        menu.CarSelectionStuff = room.Display;
        menu.Garge = room.Garage;
        menu.garage_cheppy = room.Decoration;

        CarSelectionScreen.Parts garage = CarSelectionScreen.Build(layers, art, menu, room, camera);
        TitleScreen.Build(layers, art, menu, garage.Visit);
        ModeSelectionScreen.Build(layers, art, menu);
        yield return null;

        LevelPanels.Build(layers, art, menu);
        camera.AddComponent<CoveredView>().covers = new[] { layers.Modes.gameObject, layers.Levels.gameObject };
        CashReward.Build(layers, art);
        RewardPanels.Build(layers, art, sounds);
        AchievementsScreen.Build(layers, art, menu);
        SettingsPanel.Build(layers, art, menu);
        RateUsPrompt.Build(layers, art);
        QuitPrompt.Build(layers, art, menu);
        ConsentPrompt.Build(layers, art);
        // The memory guess on a first start (the menu's scenery keeps its own view distance), then the picker.
        new GameObject("QualityHandler").AddComponent<QualityHandler>();
        QualityNotice.Build(canvas, QualityNotice.TitleDrop);
        Opener(menu, layers);
    }

    /// <summary>The intro's camera: it follows the menu bike, then the scenic points, in turn.</summary>
    private static GameObject MainCamera(MenuScenery.Parts world)
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Transform bike = world.MenuBike.transform;
        eye.transform.position = bike.position + new Vector3(0f, 3.5f, -9f);
        eye.transform.LookAt(bike.position);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 1200f;
        SmoothFollowMainMenu follow = eye.AddComponent<SmoothFollowMainMenu>();
        follow.target = world.CameraTargets;
        follow.extraTarget = world.RestingView;
        follow.distance = 9f;
        follow.height = 3.4f;
        MainMenu3D intro = world.MenuBike.AddComponent<MainMenu3D>();
        intro.AnotherCar = world.AnotherCar;
        return eye;
    }

    /// <summary>The menu's own music player, for the music switch to start again; the sound manager plays it at first.</summary>
    private static GameObject MenuMusic(GameSounds sounds)
    {
        var go = new GameObject("MenuMusic");
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = sounds.MenuMusic;
        source.loop = true;
        source.playOnAwake = false;
        return go;
    }

    /// <summary>Opens the screen named by the environment, for looking at one screen straight away.</summary>
    private static void Opener(MainMenuScript menu, MenuLayers layers)
    {
        string? screen = MenuScreenOpener.Requested();
        if (screen == null) return;
        MenuScreenOpener opener = menu.gameObject.AddComponent<MenuScreenOpener>();
        opener.screen = screen;
        opener.menu = menu;
        opener.achievements = layers.Achievements.gameObject;
        opener.hourlyBonus = layers.HourlyBonus.gameObject;
    }
}
