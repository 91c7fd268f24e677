/*
 * Registers three scenes with a headless game and builds the menu scene from plain objects, so
 * tests can set each starting state by hand. The constructor only prepares the registry and the
 * fixture; Open loads the menu scene, and Build then fills the properties that tests read.
 * Reopening builds new objects, so references taken before a second Open belong to the earlier
 * visit. In bare mode Build stops after the controller, which leaves the remaining object
 * properties unfilled. Disposing the rig disposes the fixture.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>
/// A small main menu built in code: the controller with a plain object for every screen it switches, the
/// mode buttons with their lock overlays and padlock animations, and six level panels of ten cards each.
/// Set up the profile (and <see cref="Constant"/>) first, then <see cref="Open"/>; <see cref="Leave"/> goes
/// to another scene and <see cref="Open"/> comes back for a second visit.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public const string MenuScene = "MenuRig";
    public const string Elsewhere = "Elsewhere";
    public const int Cards = 10;

    private readonly GameFixture _game;
    private readonly bool _bare;

    /// <summary>
    /// The scenes are registered before the fixture is created from the registry. loadingSteps is
    /// used twice, as the number of pieces built and as the count given to Register, and the two
    /// must agree.
    /// </summary>
    public MenuRig(bool bare = false, int loadingSteps = 10)
    {
        _bare = bare;
        Scenes = new SceneRegistry();
        Scenes.Register(MenuScene, Build);
        Scenes.Register(Elsewhere, () => { new GameObject("Somewhere else"); });
        Scenes.Register(Constant.LoadingScreen, () => LoadingBuild(loadingSteps), loadingSteps);
        _game = new GameFixture(Scenes);
    }

    public SceneRegistry Scenes { get; }
    /// <summary>
    /// Read through to the fixture on each access, so ActiveScene reflects the scene at the time of
    /// the call, not the one at construction.
    /// </summary>
    public HeadlessHost Host => _game.Host;
    public IPreferenceStore Prefs => Host.Prefs;
    public string ActiveScene => Host.ActiveScene.name;

    /// <summary>
    /// Null until the first Open in spite of the non-nullable type; the same holds for the buttons,
    /// padlocks, Music and Coins below.
    /// </summary>
    public MainMenuScript Menu { get; private set; } = null!;
    public Button DeadlyButton { get; private set; } = null!;
    public Button StuntButton { get; private set; } = null!;
    public Button MudButton { get; private set; } = null!;
    public Button OffRoadButton { get; private set; } = null!;
    public SpriteAnimation DeadlyPadlock { get; private set; } = null!;
    public SpriteAnimation StuntPadlock { get; private set; } = null!;
    public SpriteAnimation OffRoadPadlock { get; private set; } = null!;
    public AudioSource Music { get; private set; } = null!;
    public Text Coins { get; private set; } = null!;
    /// <summary>Each mode's panel container, by mode id.</summary>
    public levelContainer[] Panels { get; } = new levelContainer[Constant.ModeCount];
    /// <summary>
    /// The card anchors of the Whirlpool panel only; those of the other modes are reachable through
    /// each container's PositionArray.
    /// </summary>
    public Transform[] Anchors { get; private set; } = Array.Empty<Transform>();

    /// <summary>Opens (or re-opens) the menu and runs its first frame.</summary>
    public MenuRig Open()
    {
        Host.LoadScene(MenuScene);
        return this;
    }

    /// <summary>
    /// Loading another scene ends the visit to the menu, which lets tests see what the controller
    /// cleans up.
    /// </summary>
    public void Leave() => Host.LoadScene(Elsewhere);

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => _game.Dispose();

    /// <summary>Sets the stored unlocked-level counts of modes 0, 1, 2, ... in order.</summary>
    public MenuRig Unlocked(params int[] counts)
    {
        // The argument position is the mode id: Unlocked(3, 1) stores 3 for mode 0 and 1 for mode
        // 1, and modes without an argument keep what they had.
        for (int m = 0; m < counts.Length; m++) Prefs.SetInt(Constant.UnlockKey(m)!, counts[m]);
        return this;
    }

    /// <summary>
    /// Levels count from 1 and children from 0, so level 4 is child 3. This holds because the strip
    /// has no children other than its cards, added in level order.
    /// </summary>
    public T Card<T>(int mode, int level) where T : LevelCardController =>
        Panels[mode].transform.GetChild(level - 1).GetComponent<T>()!;

    public static Button ButtonOf(Component card) => card.GetComponent<Button>()!;

    /// <summary>
    /// The cover is found as the padlock's parent, so the padlock must stay its direct child, as
    /// Card builds it.
    /// </summary>
    public static GameObject Cover(LevelCardController card) => card.locked!.transform.parent!.gameObject;

    private void Build()
    {
        var controller = new GameObject("Main Menu");
        Menu = controller.AddComponent<MainMenuScript>();
        // Leaves the controller with its screen fields unset, which is the state the test without
        // scene data needs.
        if (_bare) return;

        var canvas = new GameObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        Transform ui = canvas.transform;
        MainMenuScript m = Menu;
        // Child leaves an object showing and Hidden switches it off. The choice sets the state
        // before the controller acts, so changing one can make a test pass or fail for the wrong
        // reason.
        m.menuCanvas = Child("Title Screen", ui);
        m.mmStuff = Child("Intro Scenery", ui);
        m.mainBackground = Child("Title Backdrop", ui);
        m.ModeSelection = Hidden("Mode Selection", ui);
        m.levelSelection = Hidden("Level Selection", ui);
        m.rateUs = Hidden("Rate Us", ui);
        m.Setting = Hidden("Settings", ui);
        m.SettingBG = Hidden("Settings Backdrop", ui);
        m.SoundON = Child("Sound On", ui);
        m.SoundOff = Hidden("Sound Off", ui);
        m.MusicON = Child("Music On", ui);
        m.MusicOFF = Hidden("Music Off", ui);
        m.UnlockLevelWatchVideoButton = Child("Watch Video Unlock", ui);
        m.VehicleSelection = Hidden("Vehicle Selection", ui);
        m.carSelectionCanvas = Hidden("Car Selection Canvas", ui);
        m.CarSelectionStuff = Hidden("Car Selection Scenery", ui);
        m.Garge = Hidden("Garage", ui);
        m.garage_cheppy = Hidden("Garage Decoration", ui);
        m.cashAnimation = Hidden("Cash Animation", ui);
        // Starts hidden, so a test that finds it active knows that the menu switched it on.
        m.crowdSound = Hidden("Crowd", ui);
        m.hourlyBonusDialog = Hidden("Hourly Bonus", ui);
        m.lockedmassege = Hidden("Whirlpool Locked Message", ui);
        m.lockedmessage_offroad = Hidden("Off-road Locked Message", ui);
        m.deathracemassege = Hidden("Death Race Locked Message", ui);
        m.stuntracemassege = Hidden("Stunt Race Locked Message", ui);
        Coins = Child("Coins", ui).AddComponent<Text>();
        m.CoinsText = Coins;

        var music = new GameObject("Menu Music");
        Music = music.AddComponent<AudioSource>();
        // 4410 samples in one channel at 44100 per second make a tenth of a second of silence.
        // Looping keeps it playing, so isPlaying does not turn false merely because the clip ran
        // out.
        Music.clip = AudioClip.Create("menu tune", new float[4410], 1, 44100);
        Music.loop = true;
        m.MenuMusic = music;

        // The five buttons hang under the hidden mode selection, so they come into view only when
        // that screen opens. Modes without a padlock property here still get a padlock; it is just
        // not handed to the tests.
        Transform modes = m.ModeSelection.transform;
        DeadlyButton = ModeButton("Whirlpool", modes, out GameObject deadly, out SpriteAnimation deadlyPad);
        m.deadlyLocked = deadly;
        DeadlyPadlock = deadlyPad;
        StuntButton = ModeButton("Stunt Race", modes, out GameObject stunt, out SpriteAnimation stuntPad);
        m.stuntraceLocked = stunt;
        StuntPadlock = stuntPad;
        MudButton = ModeButton("Mud Race", modes, out GameObject mud, out _);
        m.mudRaceLocked = mud;
        ModeButton("Death Race", modes, out GameObject death, out _);
        m.deathraceLocked = death;
        OffRoadButton = ModeButton("Off-road", modes, out GameObject offRoad, out SpriteAnimation offRoadPad);
        m.Offroadracingmode_button_mode = OffRoadButton.gameObject;
        m.Offroadracingmode_button = offRoad;
        OffRoadPadlock = offRoadPad;

        // Each panel sits switched off under the level selection, so two flags, the panel's and
        // the screen's, must both be on before its cards are visible.
        m.episodes = new GameObject?[Constant.ModeCount];
        for (int mode = 0; mode < Constant.ModeCount; mode++)
        {
            GameObject panel = Hidden("Panel " + mode, m.levelSelection.transform);
            m.episodes[mode] = panel;
            Panels[mode] = LevelPanel(mode, panel.transform);
        }
        m.AllLevels = Panels[1];
    }

    /// <summary>A mode button, not interactable, under its lock overlay whose first child is the padlock.</summary>
    private static Button ModeButton(string name, Transform parent, out GameObject overlay, out SpriteAnimation padlock)
    {
        GameObject go = Child(name + " Button", parent);
        Button button = go.AddComponent<Button>();
        // Starts locked, so a button found interactable was opened by the menu and not by the rig.
        button.interactable = false;
        overlay = Child(name + " Lock", go.transform);
        GameObject pad = Child(name + " Padlock", overlay.transform);
        pad.AddComponent<Image>();
        padlock = pad.AddComponent<SpriteAnimation>();
        // Off at first, so that an enabled padlock shows that something set it to play.
        padlock.enabled = false;
        return button;
    }

    private levelContainer LevelPanel(int mode, Transform panel)
    {
        GameObject strip = Child("Strip " + mode, panel);
        // The anchors hang beside the strip and not inside it, because the strip's children must
        // be the ten cards alone for Card to find a level by its index.
        var anchors = new GameObject("Anchors " + mode);
        anchors.transform.SetParent(panel, false);
        var anchorList = new Transform[Cards];
        for (int i = 0; i < Cards; i++)
        {
            GameObject a = Child("Anchor " + (i + 1), anchors.transform);
            // The anchors run leftwards in steps of 100: level 1 at 0, level 2 at -100, level 10
            // at -900.
            a.transform.position = new System.Numerics.Vector3(-100f * i, 0f, 0f);
            anchorList[i] = a.transform;
        }
        if (mode == (int)ModeType.WhirlpoolMode) Anchors = anchorList;
        levelContainer container = strip.AddComponent<levelContainer>();
        container.levelParent = strip;
        container.PositionArray = anchors.transform;
        for (int level = 1; level <= Cards; level++) Card(mode, level, strip.transform);
        return container;
    }

    private void Card(int mode, int level, Transform strip)
    {
        GameObject go = Child($"Card {mode}-{level}", strip);
        go.AddComponent<Button>();
        // The last arm takes whatever is not 0 to 4, which with the loop in Build means mode 5.
        LevelCardController card = mode switch
        {
            0 => go.AddComponent<LevelButtonController>(),
            1 => go.AddComponent<DeadlyLevelButtonController>(),
            2 => go.AddComponent<DeathRaceLevelButtonController>(),
            3 => go.AddComponent<StuntRaceLevelButtonController>(),
            4 => go.AddComponent<MudRaceLevelButtonController>(),
            _ => go.AddComponent<OffRoadRacingLevelButtonCotroller>(),
        };
        card.level = level;
        // Relies on Build having set Menu before it makes the panels; a card built earlier would
        // hold the controller of a previous visit or null.
        card.menu = Menu;
        GameObject cover = Child("Cover", go.transform);
        GameObject pad = Child("Padlock", cover.transform);
        pad.AddComponent<Image>();
        card.locked = pad.AddComponent<SpriteAnimation>();
        // With the button left interactable, the still padlock and the hidden stars row are what
        // the controller has to change or keep as it sets up the card.
        card.locked.enabled = false;
        GameObject row = Hidden("Stars", go.transform);
        card.starsManager = row.AddComponent<LevelCardStarsManager>();
        // The three stars are switched on themselves and are hidden only through their row, so
        // showing the row reveals them unless the code turns some off.
        card.starsManager.stars = new GameObject?[] { Child("Star 1", row.transform), Child("Star 2", row.transform), Child("Star 3", row.transform) };
        // Only card types that derive from BorderedLevelCardController get a border, and it starts
        // hidden.
        if (card is BorderedLevelCardController bordered) bordered.BorderImage = Hidden("Border", go.transform);
    }

    /// <summary>
    /// An iterator, so nothing is built until the loader asks. Each request makes one object and
    /// then pauses at the yield, which spreads the loading over as many steps as there are pieces;
    /// zero steps build nothing.
    /// </summary>
    private static IEnumerable<object?> LoadingBuild(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            new GameObject("Loading piece " + i);
            yield return null;
        }
    }

    public static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Switches off only the object itself. Children added to it later keep their own flag on, so
    /// they appear as soon as this object is activated.
    /// </summary>
    public static GameObject Hidden(string name, Transform parent)
    {
        GameObject go = Child(name, parent);
        go.SetActive(false);
        return go;
    }
}
