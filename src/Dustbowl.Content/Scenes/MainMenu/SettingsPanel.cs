using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Perf;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The settings (<c>Setting</c> over its shade <c>SettingBG</c>): the sound and music switches, each
/// showing an on or an off picture, the graphics level, the advertising consent, and the links — rate us, more games, privacy policy and the players'
/// page — with a close button.
/// </summary>
internal static class SettingsPanel
{
    public static void Build(MenuLayers layers, MainMenuSprites art, MainMenuScript menu)
    {
        Picture(layers.SettingBackdrop, null, new Color(0.05f, 0.03f, 0.02f, 0.6f), catchesPointer: true);

        RectTransform panel = Dialog(layers.Setting, art, "Settings Panel", new Vector2(700f, 650f), "SETTINGS", () =>
        {
            menu.OnSettingBackPressed();
            menu.OnSettingDownPressed();
        }, out _);
        Pop(panel, 0.8f, 0.3f);

        Button sound = Switch(panel, art, "Sound", "SOUND", new Vector2(-170f, 170f), menu.OnSoundPressed);
        menu.SoundON = State(sound, art.SoundOn, "ON", UiArt.Cream);
        menu.SoundOff = State(sound, art.SoundOff, "OFF", UiArt.Sand);
        Button music = Switch(panel, art, "Music", "MUSIC", new Vector2(170f, 170f), menu.OnMusicPressed);
        menu.MusicON = State(music, art.MusicOn, "ON", UiArt.Cream);
        menu.MusicOFF = State(music, art.MusicOff, "OFF", UiArt.Sand);
        menu.SoundOff.SetActive(false);
        menu.MusicOFF.SetActive(false);

        Graphics(panel, art);
        Consent(panel, art);

        Link(panel, art, "Rate Us", "RATE US", art.Star, new Vector2(-165f, -120f), art.AccentButton, menu.RateUsPressed);
        Link(panel, art, "More Games", "MORE GAMES", art.Tiles, new Vector2(165f, -120f), art.SandButton, menu.MoregamesPressed);
        Link(panel, art, "Privacy", "PRIVACY", art.Shield, new Vector2(-165f, -208f), art.SandButton, menu.PrivacyPressed);
        Link(panel, art, "Community", "COMMUNITY", art.Bubble, new Vector2(165f, -208f), art.SandButton, menu.FBPressed);
    }

    /// <summary>The graphics level, one wide button that steps through the levels and says which is on.</summary>
    private static void Graphics(RectTransform panel, MainMenuSprites art)
    {
        Button b = Button(panel, "Graphics", "", Centre, new Vector2(0f, 62f), new Vector2(630f, 74f), art.SandButton, UiArt.Ink, 26, null);
        GraphicsSetting setting = b.gameObject.AddComponent<GraphicsSetting>();
        setting.label = b.GetComponentInChildren<Text>(true);
        b.onClick.AddListener(setting.OnGraphicsPressed);
    }

    /// <summary>The advertising switch, one wide button that says whether ads are picked for the player.</summary>
    private static void Consent(RectTransform panel, MainMenuSprites art)
    {
        Button b = Button(panel, "Ads Consent", "", Centre, new Vector2(0f, -28f), new Vector2(630f, 74f), art.SandButton, UiArt.Ink, 26, null);
        AdConsentSetting setting = b.gameObject.AddComponent<AdConsentSetting>();
        setting.label = b.GetComponentInChildren<Text>(true);
        b.onClick.AddListener(setting.OnConsentPressed);
    }

    /// <summary>A big switch button with its name on the left and room for the on/off picture on the right.</summary>
    private static Button Switch(RectTransform panel, MainMenuSprites art, string name, string heading, Vector2 at, Action onClick)
    {
        Button b = Button(panel, name, heading, Centre, at, new Vector2(300f, 104f), art.SandButton, UiArt.Ink, 30, onClick);
        RectTransform label = b.transform.Find("Label")!.GetComponent<RectTransform>()!;
        label.offsetMax = new Vector2(-130f, -2f);
        return b;
    }

    /// <summary>One of a switch's two pictures: an icon on a dark well with the state under it.</summary>
    private static GameObject State(Button b, Sprite icon, string state, Color32 colour)
    {
        RectTransform well = Place(b, state, Right, new Vector2(-14f, 3f), new Vector2(112f, 80f));
        Picture(Place(well, "Icon", Top, new Vector2(0f, 0f), new Vector2(54f, 54f)), icon);
        Label(well, "State", state, Bottom, new Vector2(0f, 0f), new Vector2(112f, 26f), 20, colour);
        return well.gameObject;
    }

    private static void Link(RectTransform panel, MainMenuSprites art, string name, string label, Sprite icon, Vector2 at, Sprite face,
        Action onClick)
    {
        Button b = IconLabelButton(panel, name, label, icon, face, Centre, at, new Vector2(300f, 74f), 24, onClick);
        if (face != art.AccentButton) b.GetComponentInChildren<Text>(true)!.color = UiArt.Ink;
    }
}
