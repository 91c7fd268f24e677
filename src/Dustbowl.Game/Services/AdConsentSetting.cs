using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Services;

/// <summary>
/// The settings' advertising switch: each press turns personalised ads on or off, keeps the answer and makes the
/// next ad requests of this run carry it. Changing it counts as answering the first start's question.
/// </summary>
public sealed class AdConsentSetting : Behaviour
{
    public const string PersonalisedLabel = "ADS: PICKED FOR ME";
    public const string PlainLabel = "ADS: NOT PERSONALISED";

    public Text? label;

    // Shown each time the settings open: the first start's question may have been answered meanwhile.
    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    public void OnConsentPressed()
    {
        SoundManager_Script._instance?.buttonClickSound();
        ConsentScript.SetPersonalised(!AdConsent.Personalised);
        Show();
    }

    private void Show()
    {
        if (label.Alive()) label.text = AdConsent.Personalised ? PersonalisedLabel : PlainLabel;
    }
}
