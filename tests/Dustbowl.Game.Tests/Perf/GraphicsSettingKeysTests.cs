using Dustbowl.Engine;
using Dustbowl.Game.Menus;
using Dustbowl.Game.Profile;
using Dustbowl.Game.Tests.Menus;
using Xunit;

namespace Dustbowl.Game.Tests.Perf;

/// <summary>The real settings panel played with the keys: the graphics button is in the focus's way.</summary>
public class GraphicsSettingKeysTests
{
    [Fact]
    public void The_arrows_reach_the_graphics_button_and_enter_presses_it()
    {
        using var rig = new MainMenuRig().Open();
        rig.Menu.OnSettingPresssed();
        Key(rig, KeyCode.DownArrow);
        Assert.Equal("Sound", EventSystem.focused?.name);
        Key(rig, KeyCode.DownArrow);
        Assert.Equal("Graphics", EventSystem.focused?.name);
        Key(rig, KeyCode.Return);

        Assert.Equal(QualitySettings.Ultra, QualitySettings.GetQualityLevel());
        Assert.Equal(QualitySettings.Ultra, GraphicsChoice.StoredLevel());
        // The advertising switch sits under the graphics button, pressed by Enter too.
        Key(rig, KeyCode.DownArrow);
        Assert.Equal("Ads Consent", EventSystem.focused?.name);
        Key(rig, KeyCode.Return);
        Assert.True(AdConsent.Personalised);
        Key(rig, KeyCode.DownArrow);
        Assert.Equal("Rate Us", EventSystem.focused?.name);
    }

    private static void Key(MainMenuRig rig, KeyCode key)
    {
        rig.Host.StepSeconds(MainMenuRig.SettleSeconds);
        rig.Host.Input.Tap(key);
        rig.Host.Step(3);
    }
}
