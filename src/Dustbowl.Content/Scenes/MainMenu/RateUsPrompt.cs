/*
 * Builds the rate-us dialog in code and wires it to a handleRateUs component placed on the layer
 * itself. Build creates that component first, since the dialog's close action and the buttons are
 * bound to its methods, then fills in its fields as each widget is made. Two boxes share the
 * panel, one for rating and one for thanks, and Build leaves only the rating box on show.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The rate-us prompt (<c>rateUs</c>): five star buttons, SUBMIT once a star is lit, and NOT NOW, which the
/// back key presses; after a submit, a thank-you with CLOSE.
/// </summary>
internal static class RateUsPrompt
{
    public static void Build(MenuLayers layers, MainMenuSprites art)
    {
        RectTransform layer = layers.RateUs;
        // Must exist before Dialog is called, because rate.NotNowClicked is bound to this
        // instance.
        handleRateUs rate = layer.gameObject.AddComponent<handleRateUs>();
        rate.RateUsDialog = layer.gameObject;
        rate.ClickedStar = art.Star;
        rate.UnclickedStar = art.StarUnlit;
        Dimmer(layer, "Shade", 0.5f);
        RectTransform panel = Dialog(layer, art, "Rate Us Panel", new Vector2(640f, 380f), "ENJOYING DUSTBOWL?", rate.NotNowClicked, out _);
        Pop(panel, 0.8f, 0.3f);

        // Fills the same panel as the thanks box below, so the two are meant to be shown in turn.
        RectTransform box = Fill(panel, "Rate Box");
        rate.RateUsBox = box.gameObject;
        RectTransform stars = Place(box, "Stars", Centre, new Vector2(0f, 48f), new Vector2(420f, 80f));
        rate.Stars = stars.gameObject;
        for (int i = 1; i <= 5; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable, and all
            // five stars would send 6.
            int rating = i;
            // Star 3 sits in the middle: offsets run -164, -82, 0, 82, 164, leaving 8 between
            // buttons 74 wide.
            Button star = IconButton(stars, "Star " + i, art.StarUnlit, art.SandButton, Centre, new Vector2((i - 3) * 82f, 0f), 74f,
                () => rate.starCliked(rating));
            star.transform.Find("Icon")!.GetComponent<RectTransform>()!.sizeDelta = new Vector2(56f, 56f);
            if (i == 1) star.focusFirst = true;
        }
        Text line = Label(box, "Line", "How many stars would you give the game?", Centre, new Vector2(0f, -22f), new Vector2(560f, 40f), 22,
            UiArt.Cream, bold: false);
        line.horizontalOverflow = HorizontalWrapMode.Wrap;
        Button submit = Button(box, "Submit", "SUBMIT", Bottom, new Vector2(-130f, 28f), new Vector2(230f, 80f), art.AccentButton, UiArt.Cream, 28,
            rate.RateUsSubmit);
        rate.SubmitButton = submit.gameObject;
        Button later = Button(box, "Later", "NOT NOW", Bottom, new Vector2(130f, 28f), new Vector2(230f, 80f), art.SandButton, UiArt.Ink, 28,
            rate.NotNowClicked);
        later.isBackButton = true;
        rate.NotNowButton = later.gameObject;

        RectTransform thanks = Fill(panel, "Thanks Box");
        rate.ThanksBox = thanks.gameObject;
        Label(thanks, "Line", "THANK YOU, RIDER!", Centre, new Vector2(0f, 30f), new Vector2(560f, 60f), 34, UiArt.Cream);
        // Closes through the same handler as NOT NOW.
        Button close = Button(thanks, "Close", "CLOSE", Bottom, new Vector2(0f, 28f), new Vector2(230f, 80f), art.AccentButton, UiArt.Cream, 28,
            rate.NotNowClicked);
        close.isBackButton = true;
        close.focusFirst = true;
        // Hidden at the start, as it overlaps the rating box and has its own back button and first
        // focus.
        thanks.gameObject.SetActive(false);
    }
}
