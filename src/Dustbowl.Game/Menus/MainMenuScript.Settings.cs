/*
 * Handles the settings panel, the rate-us prompt, the outside links and the messages shown for
 * locked modes. Both stored switches are "off" flags: true from GetSoundStatus or GetMusicStatus
 * means silent, and the setters take 1 for off and 0 for on. A press reads the flag, swaps the
 * pair of icons and stores the opposite; the music switch then also starts or stops playback. Menu
 * music can come from the MenuMusic object or from the sound manager, so the helpers here deal
 * with both.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Services;

namespace Dustbowl.Game.Menus;

// The settings panel with its two switches, the rate-us prompt, the outside links and the locked-mode messages.
public sealed partial class MainMenuScript
{
    public const float LockedMessageSeconds = 3f;

    public void OnSettingPresssed()
    {
        CustomAnalytics.logDesignEvent("Setting_Sounds_Music");
        Click();
        Show(Setting, true);
        // Each pair gets opposite values from the stored flag, so the panel opens with one icon of
        // each pair on, whatever state the scene left them in.
        bool soundOff = Constant.GetSoundStatus();
        Show(SoundOff, soundOff);
        Show(SoundON, !soundOff);
        bool musicOff = Constant.GetMusicStatus();
        Show(MusicOFF, musicOff);
        Show(MusicON, !musicOff);
        OnSettingUpPressed();
    }

    public void OnSettingUpPressed()
    {
        Click();
        Show(SettingBG, true);
    }

    public void OnSettingDownPressed()
    {
        Click();
        Show(SettingBG, false);
    }

    public void OnSettingBackPressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("Setting_Closed");
        Show(Setting, false);
    }

    /// <summary>
    /// Flips the stored flag: a true status (off) is stored as 0 and shows SoundON, a false one as
    /// 1 and shows SoundOff. Unlike the music switch, it starts and stops no playback itself.
    /// </summary>
    public void OnSoundPressed()
    {
        Click();
        if (Constant.GetSoundStatus())
        {
            CustomAnalytics.logDesignEvent("Setting_Sounds_ON");
            Show(SoundOff, false);
            Show(SoundON, true);
            Constant.SetSoundStatus(0);
        }
        else
        {
            CustomAnalytics.logDesignEvent("Setting_Sounds_OFF");
            Show(SoundOff, true);
            Show(SoundON, false);
            Constant.SetSoundStatus(1);
        }
    }

    public void OnMusicPressed()
    {
        if (Constant.GetMusicStatus())
        {
            CustomAnalytics.logDesignEvent("Setting_Music_ON");
            Show(MusicOFF, false);
            Show(MusicON, true);
            Constant.SetMusicStatus(0);
            PlayMenuMusic();
        }
        else
        {
            CustomAnalytics.logDesignEvent("Setting:Music:OFF");
            Show(MusicOFF, true);
            Show(MusicON, false);
            Constant.SetMusicStatus(1);
            StopMenuMusic();
        }
    }

    /// <summary>The menu's music at start: the sound manager's menu clip, unless the player has switched music off.</summary>
    private void StartMusic()
    {
        // Without a sound manager the listener and the clip are skipped, but StopMenuMusic below
        // still silences the menu's own player when music is off.
        SoundManager_Script? sm = Sounds;
        if (sm != null && sm.GetComponent<AudioListener>() is { } listener) listener.enabled = true;
        // Music left playing from a level (the levels play theirs whatever the switch) must stop here too.
        if (Constant.GetMusicStatus()) StopMenuMusic();
        else sm?.playMusic_Sound(sm.mmSound, 1f);
    }

    /// <summary>Starts the menu's music player, or the sound manager's menu music when the scene has no player of its own.</summary>
    private void PlayMenuMusic()
    {
        // Null covers both a missing MenuMusic object and one without an audio source; either way
        // the sound manager takes over.
        AudioSource? own = MenuMusicSource();
        if (own != null) own.Play();
        else if (Sounds is { } sm) sm.playMusic_Sound(sm.mmSound, 1f);
    }

    /// <summary>
    /// Stops both sources, because either may be playing: StartMusic uses the sound manager, while
    /// PlayMenuMusic prefers the menu's own player.
    /// </summary>
    private void StopMenuMusic()
    {
        MenuMusicSource()?.Stop();
        Sounds?.gp_Sound_Stop();
    }

    private AudioSource? MenuMusicSource()
    {
        // A scene without MenuMusic is an accepted setup and gives no warning; an object that
        // lacks its audio source is reported.
        if (!MenuMusic.Alive()) return null;
        AudioSource? source = MenuMusic.GetComponent<AudioSource>();
        if (source == null) Report(nameof(MenuMusic) + "'s audio source");
        return source;
    }

    public void OnRateUSButtonPressed()
    {
        Show(rateUs, true);
        Click();
    }

    public void RateUsPressed()
    {
        CustomAnalytics.logDesignEvent("RateUS_Button");
        Click();
        Show(rateUs, true);
        OnSettingUpPressed();
    }

    public void RateUs()
    {
        CustomAnalytics.logDesignEvent("RateUS_MENU_YES");
        Show(rateUs, false);
        Click();
        Application.OpenURL(GameSettings.StorePageUrl);
    }

    public void RateUsLater()
    {
        CustomAnalytics.logDesignEvent("RateUS_MENU_NO");
        Click();
        Show(rateUs, false);
    }

    public void MoregamesPressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("MoreGames");
        Application.OpenURL(Constant.More_App_URL);
    }

    public void PrivacyPressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("PrivacyPolicy");
        Application.OpenURL(Constant.Privacy_URL);
    }

    public void FBPressed()
    {
        Click();
        CustomAnalytics.logDesignEvent("FaceBookLink_Page");
        Application.OpenURL(Constant.Fb_App_URL);
    }

    /// <summary>
    /// The caller supplies the panel to open. A missing one is reported as "obj", the argument's
    /// text here, so later missing panels from this method add no further warning.
    /// </summary>
    public void AchievementsClicked(GameObject? obj)
    {
        Click();
        Show(obj, true);
    }

    public void lockedmessage() => ShowMessage(lockedmassege);
    public void lockedmessage_offroadracing() => ShowMessage(lockedmessage_offroad);
    public void DeathRacemessage() => ShowMessage(deathracemassege);
    public void StuntRacemessage() => ShowMessage(stuntracemassege);

    /// <summary>A message shown for a few seconds of game time; of two presses, the first to finish hides it.</summary>
    private void ShowMessage(GameObject? message, [CallerArgumentExpression(nameof(message))] string field = "")
    {
        // The compiler fills field with the caller's argument text, so lockedmessage reports
        // "lockedmassege" rather than the parameter name; pass the scene field directly to keep
        // the warning useful.
        if (message.Alive()) StartSequence(ShowForAWhile(message));
        else Report(field);
    }

    private static IEnumerator ShowForAWhile(GameObject message)
    {
        // Switching on is part of the routine, so when StartSequence skips it on an inactive menu,
        // the message is not left showing with nothing to hide it.
        message.SetActive(true);
        // This wait follows Time.timeScale, which Awake sets to 1; at 0 the message would stay up.
        yield return new WaitForSeconds(LockedMessageSeconds);
        // The object may have been destroyed during the wait, so it is checked again before use.
        if (message.Alive()) message.SetActive(false);
    }
}
