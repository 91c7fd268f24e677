using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.UiAnim;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// One level card: a raised face with the level's number, a row of three star slots with the earned
/// stars over them (shown once the card opens), the newest level's glowing frame on the modes that have
/// one, and the lock cover with the padlock flip-book, which hides the number while it is up. Cards start pending: covered and not pressable,
/// until the card's own sequence opens or locks them.
/// </summary>
internal static class LevelCard
{
    public const float Width = 196f, Height = 206f, Gap = 24f;

    private static readonly Color Unearned = new(0.24f, 0.18f, 0.14f, 0.7f);

    public static RectTransform Build(RectTransform grid, MainMenuSprites art, MainMenuScript menu, int mode, int level, Vector2 at)
    {
        Button b = Button(grid, "Level " + level, "", TopLeft, at, new Vector2(Width, Height), art.CardFace, UiArt.Ink, 10, null);
        b.transform.Find("Label")!.gameObject.SetActive(false);
        b.interactable = false;
        RectTransform rt = b.GetComponent<RectTransform>()!;

        Label(b, "Caption", "LEVEL", Top, new Vector2(0f, -16f), new Vector2(Width, 26f), 18, UiArt.AccentDeep).GetComponent<Shadow>()!.enabled = false;
        // A track card shows the track's shape behind its number.
        if (GameModes.Of(mode).Cards == LevelCardKind.OffRoadRacingLevelButton && TrackThumbnail.Of(level) is { } shape)
            Picture(Place(b, "Track", Centre, new Vector2(0f, 8f), new Vector2(TrackThumbnail.Width, TrackThumbnail.Height)),
                Sprite.Create(shape), new Color(1f, 1f, 1f, 0.6f));
        Text number = Label(b, "Number", level.ToString(System.Globalization.CultureInfo.InvariantCulture), Centre, new Vector2(0f, 12f),
            new Vector2(Width, 90f), 76, UiArt.Ink);
        number.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.45f);

        LevelCardStarsManager stars = Stars(b, art);
        LevelCardController card = AddCard(b.gameObject, mode);
        if (card is BorderedLevelCardController bordered)
        {
            RectTransform frame = Fill(b, "BorderImage", -7f);
            Picture(frame, art.Border, null, ImageType.Sliced);
            frame.gameObject.SetActive(false);
            bordered.BorderImage = frame.gameObject;
        }

        RectTransform cover = Fill(b, "Lock Cover", 3f);
        Picture(cover, art.Cover, new Color(1f, 1f, 1f, 0.82f), ImageType.Sliced);
        // The number would show through the cover round the padlock.
        cover.gameObject.AddComponent<CoverHides>().hidden = number.gameObject;
        RectTransform padlock = Place(cover, "Padlock", Centre, new Vector2(0f, 4f), new Vector2(112f, 112f));
        Picture(padlock, art.Padlock[0]);
        SpriteAnimation flipBook = padlock.gameObject.AddComponent<SpriteAnimation>();
        flipBook.sprites = art.Padlock;
        flipBook.enabled = false;

        card.level = level;
        card.locked = flipBook;
        card.menu = menu;
        card.starsManager = stars;
        b.onClick.AddListener(card.OnPlayPressed);
        return rt;
    }

    /// <summary>Three dim slots and the gold stars over them; the row shows once the card opens.</summary>
    private static LevelCardStarsManager Stars(Button b, MainMenuSprites art)
    {
        RectTransform row = Place(b, "Stars", Bottom, new Vector2(0f, 20f), new Vector2(Width - 24f, 50f));
        var gold = new GameObject?[3];
        for (int i = 0; i < gold.Length; i++)
        {
            float size = i == 1 ? 50f : 42f;
            var at = new Vector2((i - 1) * 52f, i == 1 ? 4f : 0f);
            Picture(Place(row, "Slot " + (i + 1), Centre, at, new Vector2(size, size)), art.Star, Unearned);
            RectTransform star = Place(row, "Star " + (i + 1), Centre, at, new Vector2(size, size));
            Picture(star, art.Star);
            star.gameObject.SetActive(false);
            gold[i] = star.gameObject;
        }
        LevelCardStarsManager manager = row.gameObject.AddComponent<LevelCardStarsManager>();
        manager.stars = gold;
        row.gameObject.SetActive(false);
        return manager;
    }

    /// <summary>The card component of the mode's family.</summary>
    private static LevelCardController AddCard(GameObject go, int mode) => GameModes.Of(mode).Cards switch
    {
        LevelCardKind.LevelButton => go.AddComponent<LevelButtonController>(),
        LevelCardKind.DeadlyLevelButton => go.AddComponent<DeadlyLevelButtonController>(),
        LevelCardKind.DeathRaceLevelButton => go.AddComponent<DeathRaceLevelButtonController>(),
        LevelCardKind.StuntRaceLevelButton => go.AddComponent<StuntRaceLevelButtonController>(),
        LevelCardKind.MudRaceLevelButton => go.AddComponent<MudRaceLevelButtonController>(),
        _ => go.AddComponent<OffRoadRacingLevelButtonCotroller>(),
    };
}
