using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Content.Scenes.Menus;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using static Dustbowl.Content.Ui.PageWidgets;

namespace Dustbowl.Content.Scenes;

/// <summary>
/// The first screen: the DUSTBOWL logo over the dusty backdrop, a short clip of a quad bike racing
/// over the dunes, and a spinner while the menu gets ready two seconds later.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    public static void Build()
    {
        // The first scene of a run makes the sound manager that serves every later one (copies remove themselves).
        SoundManagerPrefab.Create(SharedGameSounds.Instance);
        // The main menu's pictures are painted while the splash plays, so the menu opens without the wait.
        MainMenu.MainMenuSprites.Warm();
        var art = new MenuSprites();
        RectTransform page = MenuScreen.Build(Name, art);
        MenuLogo.Build(page, 640f, 40f);

        // The clip's frame: a dark well with the picture inset, 16:9 like the clip.
        const float w = 576f, h = 324f;
        RectTransform frame = Place(page, "Video Frame", 640f - w * 0.5f - 8f, 236f, w + 16f, h + 16f);
        Image(frame, art.Well, null, ImageType.Sliced);
        RectTransform picture = Fill(frame, "Video", 8f);
        RawImage raw = picture.gameObject.AddComponent<RawImage>();
        raw.raycastTarget = false;

        VideoPlayer player = new GameObject("Splash Video").AddComponent<VideoPlayer>();
        player.clip = SplashClip.Create();
        player.isLooping = true;
        VideoPlayerHandler handler = picture.gameObject.AddComponent<VideoPlayerHandler>();
        handler.rawimage = raw;
        handler.vp = player;

        MenuSpinner.Build(page, art, 1280f - 96f, 720f - 96f, 56f);
        Text starting = Label(page, "Starting", "GETTING THE BIKES READY", 0f, 720f - 86f, 1280f - 112f, 36f, 16, UiArt.Cream,
            TextAnchor.MiddleRight, bold: true);
        Shadow(starting);

        new GameObject("Splash").AddComponent<Splash>();
    }
}
