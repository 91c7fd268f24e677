using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Perf;

/// <summary>
/// The settings' graphics button: each press picks the next level (Low, Medium, High, Ultra, then Low again) and
/// keeps it as this computer's choice, so the game no longer picks for the player. A level fixed on the command
/// line stays as it is. Multisampling follows at the next start; the rest at once.
/// </summary>
public sealed class GraphicsSetting : Behaviour
{
    public Text? label;

    public static string LabelFor(int level, bool locked) =>
        "GRAPHICS: " + QualitySettings.Preset(level).Name.ToUpperInvariant() + (locked ? " (FIXED)" : "");

    // Shown each time the settings open (the level may have changed meanwhile), and at the start for a label
    // wired after the button woke.
    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    public void OnGraphicsPressed()
    {
        SoundManager_Script._instance?.buttonClickSound();
        if (!QualitySettings.lockedForRun)
        {
            int next = (QualitySettings.GetQualityLevel() + 1) % QualitySettings.names.Length;
            QualitySettings.SetQualityLevel(next, applyExpensiveChanges: true);
            GraphicsChoice.StoreByPlayer(next);
            // The slow-frame steps were taken against the old level: the new one starts at its own full size.
            QualitySettings.resolutionScale = 1f;
        }
        Show();
    }

    private void Show()
    {
        if (label.Alive()) label.text = LabelFor(QualitySettings.GetQualityLevel(), QualitySettings.lockedForRun);
    }
}
