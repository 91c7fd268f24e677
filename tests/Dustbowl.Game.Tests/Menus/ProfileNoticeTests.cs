/*
 * Checks the notice that tells the player progress will not be saved. The preference store is
 * built with a chosen ProfileStatus, the menu is opened over it, and the panel, its texts and the
 * coin label are read back. The panel lies under the title canvas, so it goes and comes back with
 * that canvas.
 */
using Dustbowl.Content.Scenes.MainMenu;
using Dustbowl.Engine;
using Dustbowl.Game.Profile;
using Xunit;

namespace Dustbowl.Game.Tests.Menus;

/// <summary>The title screen says when progress cannot be saved, and why; a profile that saves shows nothing.</summary>
public sealed class ProfileNoticeTests
{
    private static ProfileNotice NoticeOn(MainMenuRig rig)
    {
        // The lookup is by object name, so renaming the notice in the scene fails here with a
        // clear message.
        Transform? t = rig.Menu.menuCanvas!.transform.Find("Profile Notice");
        Assert.True(t != null, "the title screen has no profile notice");
        return t!.GetComponent<ProfileNotice>()!;
    }

    [Theory]
    [InlineData(ProfileAccess.ReadOnlyCopy, "the profile is open in another copy of the game", "Your saved progress is shown")]
    [InlineData(ProfileAccess.ReadOnlyCopy, "the profile file is read-only", "Your saved progress is shown")]
    [InlineData(ProfileAccess.MemoryOnly, "the profile was written by a newer version of the game (schema 99)", "fresh profile")]
    public void A_profile_that_cannot_save_is_named_on_the_title_screen_with_the_stored_coins(ProfileAccess access, string reason, string detail)
    {
        using var store = new MemoryPreferenceStore(new ProfileStatus(access, reason));
        // The coins go in before the menu opens; showing 777 proves that stored values are still
        // read although they cannot be saved.
        store.SetInt(Constant.Coins, 777);
        using var rig = new MainMenuRig(store).Open();

        ProfileNotice notice = NoticeOn(rig);
        Assert.True(notice.panel!.activeInHierarchy);
        Assert.Equal("Your progress cannot be saved: " + reason + ".", notice.message!.text);
        Assert.Contains(detail, notice.detail!.text, StringComparison.Ordinal);
        Assert.Equal("777", rig.Menu.CoinsText!.text);

        // It is still there when the player comes back to the title.
        rig.Menu.Play();
        rig.Host.Step(2);
        // Play hides the title canvas, which takes the panel out of the hierarchy without
        // switching the panel itself off.
        Assert.False(notice.panel.activeInHierarchy);
        rig.Menu.menuCanvas!.SetActive(true);
        rig.Host.Step();
        Assert.True(notice.panel.activeInHierarchy);
    }

    [Fact]
    public void A_profile_that_saves_shows_no_notice()
    {
        using var rig = new MainMenuRig().Open();
        ProfileNotice notice = NoticeOn(rig);
        // activeSelf shows that the panel itself is off; activeInHierarchy would also be false
        // under a hidden canvas.
        Assert.False(notice.panel!.activeSelf);
        Assert.Equal("", notice.message!.text);
    }
}
