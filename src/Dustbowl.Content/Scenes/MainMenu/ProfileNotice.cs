using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// A panel under the title's logo that shows only when the profile cannot keep this run's progress
/// (another copy of the game holds it, the file or folder is read-only, it is damaged beyond saving),
/// saying why, so the player never loses coins without a word.
/// </summary>
public sealed class ProfileNotice : Behaviour
{
    public const string Heading = "Your progress cannot be saved: ";

    public GameObject? panel;
    public Text? message;
    public Text? detail;

    /// <summary>The panel's first line for a status; empty when progress is kept.</summary>
    public static string MessageFor(ProfileStatus status)
    {
        if (status.CanSave) return "";
        return Heading + (status.Reason.Length > 0 ? status.Reason : "the profile cannot be written") + ".";
    }

    /// <summary>The second line: what the player has on screen and what becomes of what they earn.</summary>
    public static string DetailFor(ProfileStatus status) => status.Access switch
    {
        ProfileAccess.ReadOnlyCopy => "Your saved progress is shown, but what you earn now is lost when the game closes.",
        ProfileAccess.MemoryOnly => "The game starts from a fresh profile, and what you earn now is lost when it closes.",
        _ => "",
    };

    protected override void OnEnable()
    {
        ProfileStatus status = Prefs.Status;
        if (message != null) message.text = MessageFor(status);
        if (detail != null) detail.text = DetailFor(status);
        if (panel.Alive()) panel.SetActive(!status.CanSave);
    }

    /// <summary>Puts the notice on the title screen, hidden until it has something to say.</summary>
    internal static ProfileNotice Build(RectTransform title, MainMenuSprites art)
    {
        RectTransform holder = Place(title, "Profile Notice", Top, new Vector2(0f, -196f), new Vector2(900f, 96f));
        ProfileNotice notice = holder.gameObject.AddComponent<ProfileNotice>();
        RectTransform box = Fill(holder, "Panel");
        Picture(box, art.Panel, null, ImageType.Sliced);
        notice.panel = box.gameObject;
        notice.message = Label(box, "Message", "", Top, new Vector2(0f, -8f), new Vector2(860f, 52f), 19, UiArt.Gold);
        notice.detail = Label(box, "Detail", "", Bottom, new Vector2(0f, 8f), new Vector2(860f, 28f), 16, UiArt.Cream, bold: false);
        box.gameObject.SetActive(false);
        return notice;
    }
}
