using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;
using Dustbowl.Game.UiAnim;

namespace Dustbowl.Game.Menus;

/// <summary>
/// One level card of a mode's level panel: shows the level's stars, stays locked past the newest open
/// level, plays the padlock's animation on the newest one, and opens (stars shown, cover gone, button
/// live) 2.2 s of real time after it becomes active. Pressing it picks the level and opens the car
/// selection. The six modes' cards differ only in the mode, star keys and analytics event they use.
/// </summary>
public abstract class LevelCardController : Behaviour
{
    public const float LockDecisionSeconds = 1f;
    public const float OpenSeconds = 1.2f;

    public int level = 1;
    public SpriteAnimation? locked;
    public MainMenuScript? menu;
    public LevelCardStarsManager? starsManager;
    public int stars;

    private Coroutine? _sequence;
    private bool _warnedButton;

    /// <summary>The mode id whose counts the card reads.</summary>
    public abstract int Mode { get; }

    /// <summary>The mode whose stored stars the card shows: its own, unless a mode shares another's record.</summary>
    public virtual int StarsMode => Mode;

    /// <summary>The star keys' prefix; the level number follows it.</summary>
    public string StarsKeyPrefix => ProfileKeys.StarsPrefix(StarsMode);

    /// <summary>Logged by every card as it becomes active.</summary>
    public abstract string SelectionEvent { get; }

    /// <summary>The highlight frame of the newest level, on the modes that have one.</summary>
    protected virtual GameObject? Border => null;

    public string StarsKey => ProfileKeys.Stars(StarsMode, level);

    protected override void OnEnable()
    {
        stars = LevelResults.GetStars(StarsMode, level);
        if (starsManager.Alive()) starsManager.SetStars(stars);
        CustomAnalytics.logDesignEvent(SelectionEvent);
        if (level == Constant.GetUnlockedLevels(Mode) && Border is { } border && border.Alive()) border.SetActive(true);
        RunUnlockSequence();
    }

    /// <summary>Decides the card's state afresh, after a level has been opened while the panel is on screen.</summary>
    public void refreshLevel()
    {
        // A card that is not on screen decides when it next becomes active.
        if (isActiveAndEnabled) RunUnlockSequence();
    }

    public void OnPlayPressed()
    {
        SoundManager_Script? sm = SoundManager_Script._instance;
        if (sm.Alive()) sm.buttonClickSound();
        Constant.Selected_Level = level;
        if (Menu() is { } m) m.activeCarSelection();
        AdsUtility.showAd(false);
    }

    /// <summary>The menu this card belongs to: its own, else the open one.</summary>
    protected MainMenuScript? Menu()
    {
        if (menu.Alive()) return menu;
        MainMenuScript? open = MainMenuScript.instance;
        if (open == null) Debug.LogWarning($"Level card '{name}' finds no main menu.");
        return open;
    }

    private void RunUnlockSequence()
    {
        // Every run starts from the beginning; an earlier one still waiting would only repeat it.
        if (_sequence != null) StopCoroutine(_sequence);
        _sequence = StartCoroutine(UnlockSequence());
    }

    private IEnumerator UnlockSequence()
    {
        int stored = Constant.GetUnlockedLevels(Mode);
        if (level < stored && locked.Alive())
        {
            locked.enabled = false;
            locked.gameObject.SetActive(false);
        }
        yield return new WaitForSecondsRealtime(LockDecisionSeconds);
        if (InMemoryCount() < level)
        {
            SetInteractable(false);
            yield break;
        }
        if (level >= stored && locked.Alive()) locked.enabled = true;
        yield return new WaitForSecondsRealtime(OpenSeconds);
        if (starsManager.Alive()) starsManager.gameObject.SetActive(true);
        Transform? cover = locked.Alive() ? locked.transform.parent : null;
        if (cover != null) cover.gameObject.SetActive(false);
        SetInteractable(true);
    }

    private int InMemoryCount()
    {
        int[] current = Constant.currentLevel;
        return (uint)Mode < (uint)current.Length ? current[Mode] : 1;
    }

    private void SetInteractable(bool on)
    {
        Button? button = GetComponent<Button>();
        if (button != null)
        {
            button.interactable = on;
            // The newest open level is where keys and the pad start.
            button.focusFirst = on && level == InMemoryCount();
            return;
        }
        if (_warnedButton) return;
        _warnedButton = true;
        Debug.LogWarning($"Level card '{name}' has no button of its own to lock or open.");
    }
}
