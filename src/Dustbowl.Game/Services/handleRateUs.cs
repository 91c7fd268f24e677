using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Services;

/// <summary>
/// The title's rate-us dialog: the player lights one to five stars and submits; four or five open the game's
/// store page and mark the game as rated, fewer only thank. Opened afresh each time, with nothing chosen.
/// </summary>
public sealed class handleRateUs : Behaviour
{
    /// <summary>Ratings above this open the store page.</summary>
    public const int StorePageAbove = 3;

    public Sprite? ClickedStar;
    public Sprite? UnclickedStar;
    public int StarsRatted;
    /// <summary>Its first five children are the stars, left to right; each star's picture is its "Icon" child.</summary>
    public GameObject? Stars;
    public GameObject? RateUsBox;
    public GameObject? ThanksBox;
    public GameObject? RateUsButton;
    public GameObject? NotNowButton;
    public GameObject? SubmitButton;
    public GameObject? RateUsDialog;

    protected override void OnEnable()
    {
        Show(RateUsBox, true);
        Show(ThanksBox, false);
        Show(SubmitButton, false);
        StarsRatted = 0;
        Light(0);
    }

    public void starCliked(int index)
    {
        // The star buttons pass 1 to 5; anything else is a wiring fault and changes nothing.
        if (index < 1 || index > 5) return;
        Show(SubmitButton, true);
        StarsRatted = index;
        Light(index);
        Debug.Log("SRRR:" + index);
    }

    public void RateUsSubmit()
    {
        SoundManager_Script._instance?.buttonClickSound();
        // Nothing chosen yet (the submit button shows only after a star): nothing to send.
        if (StarsRatted < 1) return;
        Show(RateUsBox, false);
        Show(ThanksBox, true);
        if (StarsRatted <= StorePageAbove) return;
        CustomAnalytics.logDesignEvent("RateUS_MENU_YES");
        Constant.SetRateUsStatus(1);
        Application.OpenURL(GameSettings.StorePageUrl);
    }

    public void NotNowClicked()
    {
        SoundManager_Script._instance?.buttonClickSound();
        CustomAnalytics.logDesignEvent("RateUS_MENU_NO");
        Show(RateUsDialog, false);
    }

    private void Light(int lit)
    {
        if (!Stars.Alive()) return;
        Transform row = Stars.transform;
        int count = Math.Min(5, row.childCount);
        for (int i = 0; i < count; i++)
        {
            Transform star = row.GetChild(i);
            Image? picture = (star.Find("Icon") ?? star).GetComponent<Image>();
            if (picture != null) picture.sprite = i < lit ? ClickedStar : UnclickedStar;
        }
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Alive()) target.SetActive(shown);
    }
}
