/*
 * Calls the menu controller's operations directly on the small menu that MenuRig builds, then
 * checks the stored preferences, the pictures, the music and the opened links. Sound and music are
 * stored as 1 for off and 0 for on, and the tests spell out the preference keys so that a changed
 * key is noticed. Values that should affect the opening are stored between creating the rig and
 * calling Open. The message test relies on game time that moves only through rig.Seconds.
 */
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The settings switches, the outside links and the locked-mode messages.</summary>
public sealed class MainMenuSettingsTests
{
    [Fact]
    public void Music_off_stores_1_and_stops_the_menu_music_and_on_stores_0_and_starts_it()
    {
        using var rig = new MenuRig().Open();
        MainMenuScript m = rig.Menu;
        Assert.True(rig.Music.isPlaying);

        m.OnMusicPressed();
        // The fallback of -1 is neither on nor off, so a value that was not written cannot pass as
        // a stored 0 or 1.
        Assert.Equal(1, rig.Prefs.GetInt("MenuMusic", -1));
        Assert.False(rig.Music.isPlaying);
        Assert.True(m.MusicOFF!.activeSelf);
        Assert.False(m.MusicON!.activeSelf);

        // The same operation switches both ways, so the second press must undo the first
        // completely: value, sound and pictures.
        m.OnMusicPressed();
        Assert.Equal(0, rig.Prefs.GetInt("MenuMusic", -1));
        Assert.True(rig.Music.isPlaying);
        Assert.False(m.MusicOFF.activeSelf);
        Assert.True(m.MusicON.activeSelf);
    }

    [Fact]
    public void With_music_switched_off_the_menu_opens_silent()
    {
        using var rig = new MenuRig();
        rig.Prefs.SetInt("MenuMusic", 1);
        rig.Open();
        // Runs one more frame after opening, so music that starts a frame late would also be
        // caught.
        rig.Host.Step();
        Assert.False(rig.Music.isPlaying);
    }

    /// <summary>
    /// The row with 2 shows that the switch does not compute 1 minus the stored value, which would
    /// give -1; a value other than 1 counts as on and turns to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_sound_switch_flips_the_stored_value_and_its_pictures(int stored, int after)
    {
        using var rig = new MenuRig();
        rig.Prefs.SetInt("Sound", stored);
        rig.Open();
        rig.Menu.OnSoundPressed();

        Assert.Equal(after, rig.Prefs.GetInt("Sound", -1));
        Assert.Equal(after == 1, rig.Menu.SoundOff!.activeSelf);
        Assert.Equal(after == 0, rig.Menu.SoundON!.activeSelf);
    }

    /// <summary>
    /// Covers the four combinations, so a picture that follows the wrong one of the two settings is
    /// found in the rows where they differ.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void Opening_the_settings_shows_each_switch_as_stored(int sound, int music)
    {
        using var rig = new MenuRig();
        rig.Prefs.SetInt("Sound", sound);
        rig.Prefs.SetInt("MenuMusic", music);
        rig.Open();
        MainMenuScript m = rig.Menu;
        m.OnSettingPresssed();

        Assert.True(m.Setting!.activeSelf && m.SettingBG!.activeSelf,
            $"settings {m.Setting.activeSelf}, backdrop {m.SettingBG.activeSelf}");
        // The expected order is sound off, sound on, music off, music on. With sound 1 and music 0
        // that gives true, false, false, true.
        Assert.Equal(new[] { sound == 1, sound == 0, music == 1, music == 0 },
            new[] { m.SoundOff!.activeSelf, m.SoundON!.activeSelf, m.MusicOFF!.activeSelf, m.MusicON!.activeSelf });
        m.OnSettingBackPressed();
        Assert.False(m.Setting.activeSelf);
    }

    [Fact]
    public void The_links_open_the_configured_web_pages_and_refuse_anything_else()
    {
        // These addresses are static and outlive the rig, so they are saved here and put back in
        // the finally block even when an assertion fails; otherwise later tests would see the
        // changed values.
        string fb = Constant.Fb_App_URL, more = Constant.More_App_URL;
        try
        {
            using var rig = new MenuRig().Open();
            MainMenuScript m = rig.Menu;
            m.RateUs();
            m.MoregamesPressed();
            m.PrivacyPressed();
            m.FBPressed();
            // The list is compared in order, so each operation must open its own page, once, in
            // the sequence of the calls above.
            Assert.Equal(new[] { GameSettings.StorePageUrl, GameSettings.DefaultMoreAppsUrl, GameSettings.DefaultPrivacyUrl, GameSettings.DefaultSocialUrl },
                rig.Host.Device.OpenedUrls.ConvertAll(u => u.OriginalString).ToArray());

            Constant.Fb_App_URL = "file:///etc/passwd";
            Constant.More_App_URL = "javascript:alert(1)";
            m.FBPressed();
            m.MoregamesPressed();
            // The count is still the four from before, so neither of the two non-web addresses
            // reached the device.
            Assert.Equal(4, rig.Host.Device.OpenedUrls.Count);
        }
        finally
        {
            Constant.Fb_App_URL = fb;
            Constant.More_App_URL = more;
        }
    }

    [Fact]
    public void Rate_us_shows_the_prompt_and_either_answer_closes_it()
    {
        using var rig = new MenuRig().Open();
        MainMenuScript m = rig.Menu;
        m.RateUsPressed();
        Assert.True(m.rateUs!.activeSelf && m.SettingBG!.activeSelf, $"rate us {m.rateUs.activeSelf}, backdrop {m.SettingBG.activeSelf}");
        m.RateUsLater();
        Assert.False(m.rateUs.activeSelf);
        // The prompt has two ways in, RateUsPressed and OnRateUSButtonPressed, and each is paired
        // here with one of the two answers.
        m.OnRateUSButtonPressed();
        Assert.True(m.rateUs.activeSelf);
        m.RateUs();
        Assert.False(m.rateUs.activeSelf);
    }

    /// <summary>
    /// Timeline from the first press: the second press and the stunt race message come at 1.5
    /// seconds. At 2.9 the locked message still shows, and at 3.1 it is gone, although the second
    /// press alone would have kept it until 4.5. The stunt race message runs on its own count and
    /// is gone by 4.6.
    /// </summary>
    [Fact]
    public void A_locked_message_shows_for_three_seconds_of_game_time_and_the_first_of_two_presses_hides_it()
    {
        using var rig = new MenuRig().Open();
        MainMenuScript m = rig.Menu;
        m.lockedmessage();
        rig.Seconds(1.5);
        m.lockedmessage();
        m.StuntRacemessage();
        Assert.True(m.lockedmassege!.activeSelf && m.stuntracemassege!.activeSelf,
            $"locked message {m.lockedmassege.activeSelf}, stunt race message {m.stuntracemassege.activeSelf}");

        rig.Seconds(1.4);
        Assert.True(m.lockedmassege.activeSelf);
        rig.Seconds(0.2);
        Assert.False(m.lockedmassege.activeSelf);
        Assert.True(m.stuntracemassege.activeSelf);
        rig.Seconds(1.5);
        Assert.False(m.stuntracemassege.activeSelf);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the operation is passed by name and turned into a
    /// call below.
    /// </summary>
    [Theory]
    [InlineData("lockedmessage_offroadracing")]
    [InlineData("DeathRacemessage")]
    public void Each_locked_message_operation_shows_its_own_message(string operation)
    {
        using var rig = new MenuRig().Open();
        MainMenuScript m = rig.Menu;
        if (operation == "DeathRacemessage") m.DeathRacemessage();
        else m.lockedmessage_offroadracing();
        Assert.Equal(operation == "DeathRacemessage", m.deathracemassege!.activeSelf);
        Assert.Equal(operation != "DeathRacemessage", m.lockedmessage_offroad!.activeSelf);
        // Together with the two checks above, this makes sure that just one of the four messages
        // is showing.
        Assert.False(m.lockedmassege!.activeSelf || m.stuntracemassege!.activeSelf,
            $"locked message {m.lockedmassege.activeSelf}, stunt race message {m.stuntracemassege!.activeSelf}");
    }
}
