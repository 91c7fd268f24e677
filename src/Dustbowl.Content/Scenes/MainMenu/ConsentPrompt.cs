using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The advertising question of the first start (<c>consentPrompt</c>), over the title and everything on it:
/// personalised ads YES or NO, and the privacy and terms links. NO is where the focus starts and what the
/// back key and the close button answer, so a player who only wants the question gone shares nothing.
/// </summary>
internal static class ConsentPrompt
{
    public static void Build(MenuLayers layers, MainMenuSprites art)
    {
        RectTransform layer = layers.Consent;
        ConsentScript consent = layer.gameObject.AddComponent<ConsentScript>();
        // The dialog is the step's first child; it starts hidden so a later start never flashes it.
        RectTransform dialog = Fill(layer, "Consent Dialog");
        dialog.gameObject.SetActive(false);
        Dimmer(dialog, "Shade", 0.6f);
        RectTransform panel = Dialog(dialog, art, "Consent Panel", new Vector2(720f, 420f), "YOUR ADS, YOUR CHOICE", consent.No, out _);
        Pop(panel, 0.8f, 0.3f);
        Text line = Label(panel, "Line", "Dustbowl is free thanks to ads. May we show ads picked for you? You can change this in the settings at any time.",
            Centre, new Vector2(0f, 50f), new Vector2(620f, 110f), 22, UiArt.Cream, bold: false);
        line.horizontalOverflow = HorizontalWrapMode.Wrap;
        Button(panel, "Privacy", "PRIVACY POLICY", Centre, new Vector2(-150f, -40f), new Vector2(260f, 52f), art.SandButton, UiArt.Ink, 20,
            consent.openPrivacyPolicy);
        Button(panel, "Terms", "TERMS", Centre, new Vector2(150f, -40f), new Vector2(260f, 52f), art.SandButton, UiArt.Ink, 20,
            consent.openTermPolicy);
        Button(panel, "Yes", "YES, PICK FOR ME", Bottom, new Vector2(-160f, 30f), new Vector2(290f, 80f), art.AccentButton, UiArt.Cream, 24,
            consent.Yes);
        Button no = Button(panel, "No", "NO, THANKS", Bottom, new Vector2(160f, 30f), new Vector2(290f, 80f), art.SandButton, UiArt.Ink, 24,
            consent.No);
        no.focusFirst = true;
        no.isBackButton = true;
        consent.TermConditionsLink = Constant.Terms_URL;
    }
}
