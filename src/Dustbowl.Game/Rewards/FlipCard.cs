/*
 * A pick runs through a chain of tweens: Trigger locks the row, Shake plays the hard shake, Flip
 * narrows the card and opens it again, Reveal draws the face between those two halves, and
 * GiveReward pays it. Each step starts the next from its tween's completion, or directly when
 * there is no RectTransform to animate. The Collected coroutine then refreshes the balance,
 * HourlyBonus and the dialog. Cards share no manager: LockRow writes the picked state into its
 * siblings, while each card deals itself again in OnEnable once HourlyBonus has no time left.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Arena;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Rewards;

/// <summary>
/// One face-down card of the hourly bonus. It idles with a gentle shake; picked, it shakes hard for a second,
/// turns over to a random face, pays that face's coins, stores the collection moment and, a little later,
/// closes the dialog, which starts the hour's count-down again. Picking one card locks the whole row, so one
/// collection pays one card. A row that has paid is dealt afresh the next time the dialog opens.
/// </summary>
public sealed class FlipCard : Behaviour
{
    public const float IdleShakeSeconds = 2f;
    public const float HardShakeSeconds = 1f;
    public const float HalfFlipSeconds = 0.1f;
    public const float BalanceAfterSeconds = 1f;
    public const float CloseAfterSeconds = 0.25f;

    public float Delay;
    public AudioClip? shakeClip;
    public AudioClip? flipClip;
    public FlipCardReward flipCardReward;
    /// <summary>
    /// Indexed by the same face number as rewardAmounts; the two lengths may differ.
    /// </summary>
    public Sprite?[] flippedSprite = Array.Empty<Sprite?>();
    public int[] rewardAmounts = Array.Empty<int>();
    public RectTransform? rectTransform;
    public Image? targetImage;
    public Text? rewardText;
    public Button? button;
    public AudioSource? audioSource;

    private Sprite? _back;
    /// <summary>
    /// Taken in Awake before any shake moves the card, and put back whenever a shake is cut short.
    /// </summary>
    private Vector2 _rest;
    /// <summary>
    /// LockRow sets this on the siblings too, so it is also true for cards that were never turned;
    /// _paid marks only the card that paid.
    /// </summary>
    private bool _picked;
    private bool _paid;

    /// <summary>True once this card has been picked (until the row is dealt again).</summary>
    public bool Picked => _picked;

    /// <summary>True once this card has paid its face.</summary>
    public bool Paid => _paid;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        button = GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        rectTransform = GetComponent<RectTransform>();
        targetImage = GetComponent<Image>();
        _back = targetImage?.sprite;
        if (rectTransform != null) _rest = rectTransform.anchoredPosition;
        button.onClick.AddListener(Trigger);
    }

    protected override void OnEnable()
    {
        // Must come first, as the checks below read _picked. A card hidden in mid-turn is picked
        // but has stored no collection moment, so it can be dealt again here.
        if (_picked && CanCollect()) Deal();
        if (rewardText.Alive() && !_picked) rewardText.text = "";
        if (!_picked && rectTransform != null)
        {
            Shake(5f, 5f, IdleShakeSeconds).SetLoops(-1, LoopType.Yoyo).SetDelay(Delay);
        }
    }

    protected override void OnDisable()
    {
        // The flip's scale tweens run on the transform and the shakes on rectTransform, so both
        // are stopped.
        transform.KillTweens();
        if (rectTransform == null) return;
        rectTransform.KillTweens();
        rectTransform.anchoredPosition = _rest;
        // A flip stopped halfway can leave the card at zero width; a paid card has already
        // finished opening.
        if (!_paid) rectTransform.localScale = Vector3.One;
    }

    public void Trigger()
    {
        if (_picked) return;
        LockRow();
        // The idle shake loops without end and would compete with the hard shake for
        // anchoredPosition.
        if (rectTransform != null) rectTransform.KillTweens();
        Shake();
    }

    public void Shake()
    {
        _picked = true;
        Play(shakeClip);
        if (rectTransform == null)
        {
            Flip();
            return;
        }
        rectTransform.anchoredPosition = _rest;
        Shake(10f, 100f, HardShakeSeconds).OnComplete(Flip);
    }

    public void Flip()
    {
        if (rectTransform == null)
        {
            Reveal();
            GiveReward();
            return;
        }
        // The face is swapped at zero width, where the change cannot be seen; both halves together
        // take 0.2 seconds.
        transform.TweenScale(new Vector3(0f, 1f, 1f), HalfFlipSeconds).OnComplete(() =>
        {
            Reveal();
            transform.TweenScale(Vector3.One, HalfFlipSeconds).OnComplete(GiveReward);
        });
    }

    public void GiveReward()
    {
        if (_paid) return;
        _paid = true;
        _picked = true;
        Constants.SetHourlyBonusLastTime(TimeStamp.Write(Clock.Now));
        LockRow();
        CustomAnalytics.logDesignEvent("HourlyBonusCollected");
        // Pays the face Reveal stored in flipCardReward, so Reveal has to run before this.
        Constant.AddCoins(Amount((int)flipCardReward));
        CoinAnimationManager? coins = CoinAnimationManager.instance;
        if (coins.Alive()) coins.SpawnCoins(transform.position);
        StartCoroutine(Collected());
    }

    private IEnumerator Collected()
    {
        yield return new WaitForSecondsRealtime(BalanceAfterSeconds);
        MainMenuScript.instance?.ShowCoins();
        yield return new WaitForSecondsRealtime(CloseAfterSeconds);
        // Rereads the moment just stored; after a first collection this is what sets
        // isNotFirstTime, without which HourlyBonus.Update returns at once.
        HourlyBonus.instance?.GetTheTimeDifference();
        if (MainMenuScript.instance is { } menu && menu.hourlyBonusDialog.Alive()) menu.hourlyBonusDialog.SetActive(false);
    }

    private void Reveal()
    {
        // With three sprites and two amounts, face 2 shows its sprite but reads "0" and pays
        // nothing.
        int faces = Math.Max(flippedSprite.Length, rewardAmounts.Length);
        int a = faces > 0 ? Engine.Random.Range(0, faces) : 0;
        flipCardReward = (FlipCardReward)a;
        if (targetImage.Alive() && a < flippedSprite.Length) targetImage.sprite = flippedSprite[a];
        if (rewardText.Alive()) rewardText.text = Amount(a).ToString(CultureInfo.InvariantCulture);
        Play(flipClip);
    }

    /// <summary>
    /// The unsigned cast turns a negative face into a huge number, so one comparison rejects both
    /// ends.
    /// </summary>
    private int Amount(int face) => (uint)face < (uint)rewardAmounts.Length ? rewardAmounts[face] : 0;

    /// <summary>
    /// Callers check rectTransform for null first.
    /// </summary>
    private Tween Shake(float strength, float vibrato, float duration) =>
        Tweens.Shake(rectTransform!, static o => new Vector3(((RectTransform)o).anchoredPosition, 0f),
            static (o, v) => ((RectTransform)o).anchoredPosition = new Vector2(v.X, v.Y),
            duration, new Vector3(strength, strength, 0f), vibrato, 90f, fadeOut: false);

    private void Play(AudioClip? clip)
    {
        if (clip == null || !audioSource.Alive()) return;
        audioSource.clip = clip;
        audioSource.Play();
    }

    /// <summary>Every card of the row stops taking picks.</summary>
    private void LockRow()
    {
        Transform? row = transform.parent;
        if (row == null)
        {
            // Without a parent only the button is locked here; Shake and GiveReward set _picked
            // themselves.
            if (button.Alive()) button.interactable = false;
            return;
        }
        for (int i = 0; i < row.childCount; i++)
            if (row.GetChild(i).GetComponent<FlipCard>() is { } card)
            {
                card._picked = true;
                if (card.button.Alive()) card.button.interactable = false;
            }
    }

    /// <summary>Face down again and ready to pick.</summary>
    private void Deal()
    {
        _picked = false;
        _paid = false;
        if (targetImage.Alive()) targetImage.sprite = _back;
        if (rectTransform != null) rectTransform.localScale = Vector3.One;
        if (button.Alive()) button.interactable = true;
    }

    /// <summary>
    /// With no live HourlyBonus there is no wait.
    /// </summary>
    private static bool CanCollect() => HourlyBonus.instance is not { } hourly || hourly.RemainingTime() <= 0;
}
