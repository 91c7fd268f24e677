using System.Numerics;
using Dustbowl.Content.Art;
using Dustbowl.Engine;
using Dustbowl.Game.Services;
using static Dustbowl.Content.Scenes.MainMenu.MenuWidgets;
using static Dustbowl.Content.Ui.UiWidgets;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// A strip above the title's bottom row with the reminder that came due while the game was closed. The desktop has
/// no system tray to show it in, so the title screen shows it the first time it opens after, once: the notice is
/// taken from the schedule as it shows. Its OK button goes first for Enter / South and is the screen's topmost back
/// button, so Esc / Back closes the strip before it would ask to quit.
/// </summary>
public sealed class ReminderBanner : Behaviour
{
    public GameObject? panel;
    public Text? title;
    public Text? message;

    /// <summary>Whether a notice is on show (it stays until closed, also when the title is left and shown again).</summary>
    public bool Showing => panel.Alive() && panel!.activeSelf;

    protected override void OnEnable()
    {
        if (Showing) return;
        ILocalNotificationService? service = GameServices.Notifications;
        if (service == null) return;
        LocalNotice notice;
        try
        {
            if (!service.TryTakeDelivered(out notice)) return;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Notification: the waiting notice could not be read: " + e.Message);
            return;
        }
        if (title != null) title.text = notice.Title.ToUpperInvariant();
        if (message != null) message.text = notice.Message;
        if (panel.Alive()) panel!.SetActive(true);
    }

    public void Dismiss()
    {
        Click();
        if (panel.Alive()) panel!.SetActive(false);
    }

    /// <summary>Puts the strip on the title screen, hidden until a notice is waiting. Build it after the title's other buttons.</summary>
    internal static ReminderBanner Build(RectTransform title, MainMenuSprites art)
    {
        RectTransform holder = Place(title, "Reminder Banner", Bottom, new Vector2(0f, 150f), new Vector2(760f, 76f));
        ReminderBanner banner = holder.gameObject.AddComponent<ReminderBanner>();
        RectTransform box = Fill(holder, "Panel");
        Picture(box, art.Panel, null, ImageType.Sliced, catchesPointer: true);
        banner.panel = box.gameObject;
        banner.title = Label(box, "Title", "", TopLeft, new Vector2(22f, -8f), new Vector2(560f, 26f), 17, UiArt.Gold, TextAnchor.MiddleLeft);
        banner.message = Label(box, "Message", "", BottomLeft, new Vector2(22f, 10f), new Vector2(580f, 32f), 20, UiArt.Cream, TextAnchor.MiddleLeft,
            bold: false);
        Button ok = Button(box, "OK", "OK", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 54f), art.AccentButton, UiArt.Cream, 24,
            banner.Dismiss);
        ok.focusFirst = true;
        ok.isBackButton = true;
        box.gameObject.SetActive(false);
        return banner;
    }
}
