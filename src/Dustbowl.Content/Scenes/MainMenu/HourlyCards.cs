/*
 * Lays out three card buttons, each carrying a FlipCard that receives the sounds, faces and
 * amounts, and a CardBackMark that receives the back's emblem and the coin. No prize is chosen
 * here and the buttons get no click action. The cards are returned from left to right for the
 * caller to use.
 */
using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Content.Audio;
using Dustbowl.Engine;
using Dustbowl.Game.Rewards;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>The hourly bonus's three face-down cards: pick one to turn it and take its coins.</summary>
internal static class HourlyCards
{
    public static ReadOnlySpan<int> Amounts => new[] { 100, 250, 500 };
    public const float CardW = 176f, CardH = 236f, Gap = 40f;

    public static FlipCard[] Build(RectTransform panel, MainMenuSprites art, GameSounds sounds)
    {
        Label(panel, "Hint", "PICK A CARD", Top, new Vector2(0f, -96f), new Vector2(600f, 40f), 26, UiArt.Cream);
        // Width 3 * 176 + 2 * 40 = 608; the 3 must match the array's length below.
        RectTransform row = Place(panel, "Cards", Centre, new Vector2(0f, -40f), new Vector2(3f * CardW + 2f * Gap, CardH));
        Sprite?[] faces = { art.SandButton, art.GreenButton, art.GoldButton };
        var cards = new FlipCard[3];
        for (int i = 0; i < cards.Length; i++)
        {
            Button b = Button(row, "Card " + (i + 1), "", BottomLeft, new Vector2(i * (CardW + Gap), 0f), new Vector2(CardW, CardH),
                art.DarkButton, UiArt.Ink, 44, null);
            RectTransform label = b.transform.Find("Label")!.GetComponent<RectTransform>()!;
            // Insets the amount by 18 below and 90 above, so it begins about where the coin ends,
            // 28 + 64 = 92 down.
            label.offsetMin = new Vector2(0f, 18f);
            label.offsetMax = new Vector2(0f, -90f);

            RectTransform mark = Place(b, "Back Mark", Centre, new Vector2(0f, 6f), new Vector2(104f, 104f));
            Picture(mark, art.GiftReady);
            RectTransform coin = Place(b, "Coin", Top, new Vector2(0f, -28f), new Vector2(64f, 64f));
            Picture(coin, art.Coin);
            coin.gameObject.SetActive(false);

            FlipCard card = b.gameObject.AddComponent<FlipCard>();
            // Staggers the cards: 0, 0.35 and 0.7.
            card.Delay = 0.35f * i;
            card.shakeClip = sounds.Whoosh;
            card.flipClip = sounds.Coin;
            card.flippedSprite = faces;
            // ToArray gives each card its own copy, whereas the faces array is shared.
            card.rewardAmounts = Amounts.ToArray();
            card.rewardText = label.GetComponent<Text>();

            CardBackMark look = b.gameObject.AddComponent<CardBackMark>();
            look.card = b.GetComponent<Image>();
            // The same sprite the button was built with; change both together.
            look.back = art.DarkButton;
            look.mark = mark.gameObject;
            look.coin = coin.gameObject;
            cards[i] = card;
        }
        cards[1].GetComponent<Button>()!.focusFirst = true;
        return cards;
    }
}
