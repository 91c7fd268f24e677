/*
 * Builds the scene that the hourly bonus and mud lock tests run in. The constructor sets the
 * clock, registers `Build` as the scene's builder, loads the scene and steps two frames, so a test
 * receives a menu that is already running. `Build` wires the parts together and leaves them in
 * properties for the tests to press and read. Starting another rig on the same profile at a later
 * `at` acts as the next launch.
 */
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Rewards;

namespace Dustbowl.Game.Tests.Rewards;

/// <summary>
/// A small main menu with the gift button's line and picture, the hourly dialog holding a row of three cards
/// (faces paying 50, 100 and 200 coins) and the hourly timer; and, under a mud mode button, its lock overlay.
/// </summary>
internal sealed class HourlyRig : IDisposable
{
    /// <summary>
    /// Indexed by a card's `flipCardReward`, in step with `FaceSprites`: face 1 shows the second
    /// sprite and pays 100.
    /// </summary>
    public static readonly int[] Faces = { 50, 100, 200 };
    /// <summary>
    /// Tests write their stamps relative to this moment, which is also the clock's default.
    /// </summary>
    public static readonly DateTime Start = new(2026, 5, 4, 20, 0, 0, DateTimeKind.Local);

    private readonly GameFixture _game;

    public HourlyRig(MemoryPreferenceStore? profile = null, DateTime? at = null, bool withMudLock = false)
    {
        _game = new GameFixture(prefs: profile);
        Host.Clock.Set(at ?? Start);
        // Must be set before the scene is loaded, because `Build` reads it.
        _withMudLock = withMudLock;
        Host.Runtime.Scenes.Registry.Register("Hourly", Build);
        Host.LoadScene("Hourly");
        Host.Step(2);
    }

    private readonly bool _withMudLock;

    public HeadlessHost Host => _game.Host;
    public MainMenuScript Menu { get; private set; } = null!;
    public Text Line { get; private set; } = null!;
    public Image Picture { get; private set; } = null!;
    /// <summary>
    /// A separate instance from `Waiting`, so tests can tell by reference which picture is up.
    /// </summary>
    public Sprite Ready { get; } = NewSprite();
    public Sprite Waiting { get; } = NewSprite();
    public GameObject Dialog { get; private set; } = null!;
    public FlipCard[] Cards { get; } = new FlipCard[3];
    public Sprite[] FaceSprites { get; } = { NewSprite(), NewSprite(), NewSprite() };
    /// <summary>
    /// This, `MudLock` and `MudText` stay null unless the rig was made with `withMudLock: true`.
    /// </summary>
    public Button MudButton { get; private set; } = null!;
    public DayUnlock MudLock { get; private set; } = null!;
    public Text MudText { get; private set; } = null!;

    private void Build()
    {
        new GameObject("Hourly Timer").AddComponent<HourlyBonus>();
        Menu = new GameObject("Main Menu").AddComponent<MainMenuScript>();
        Menu.CoinsText = new GameObject("Coins").AddComponent<Text>();
        Line = new GameObject("Timer").AddComponent<Text>();
        Line.text = "FREE GIFT";
        Picture = new GameObject("Gift").AddComponent<Image>();
        Menu.hourlyBonusTimer = Line;
        Menu.hourlyBonusImageComponent = Picture;
        Menu.hourlyBonusAvailable = Ready;
        Menu.hourlyBonusUnAvailable = Waiting;

        Dialog = new GameObject("Hourly Dialog");
        // Closed before any card is added, so each `FlipCard` is attached and given its values
        // under an inactive parent, and the dialog opens only when the menu opens it.
        Dialog.SetActive(false);
        var row = new GameObject("Cards");
        row.transform.SetParent(Dialog.transform, false);
        for (int i = 0; i < Cards.Length; i++)
        {
            var go = new GameObject("Card " + (i + 1));
            go.transform.SetParent(row.transform, false);
            go.AddComponent<RectTransform>().anchoredPosition = new System.Numerics.Vector2(200f * i, 0f);
            go.AddComponent<Image>().sprite = NewSprite();
            FlipCard card = go.AddComponent<FlipCard>();
            card.Delay = 0.2f * i;
            card.flippedSprite = FaceSprites;
            card.rewardAmounts = Faces;
            card.rewardText = new GameObject("Amount").AddComponent<Text>();
            card.rewardText.transform.SetParent(go.transform, false);
            Cards[i] = card;
        }
        Menu.hourlyBonusDialog = Dialog;

        if (!_withMudLock) return;
        var mode = new GameObject("Mud Mode");
        MudButton = mode.AddComponent<Button>();
        // Starts locked, so a test that finds it interactable knows the overlay opened it.
        MudButton.interactable = false;
        var overlay = new GameObject("mudRaceLocked");
        // `DayUnlock` is handed no reference to the button; the overlay's place beneath it and
        // `Menu.mudRaceLocked` are the only links made here.
        overlay.transform.SetParent(mode.transform, false);
        MudText = new GameObject("Count").AddComponent<Text>();
        MudText.transform.SetParent(overlay.transform, false);
        MudLock = overlay.AddComponent<DayUnlock>();
        MudLock.timerText = MudText;
        Menu.mudRaceLocked = overlay;
    }

    private static Sprite NewSprite() => Sprite.Create(new Texture2D(4, 4));

    public void Dispose() => _game.Dispose();
}
