using Dustbowl.Engine;
using Dustbowl.Game.Audio;
using Dustbowl.Game.Profile;

namespace Dustbowl.Game.Services;

/// <summary>
/// The advertising question of the first start. Its dialog is the component's first child. Answered once,
/// the answer is kept and starts the ads on every later start; the settings can change it (<see cref="SetPersonalised"/>).
/// Until an answer, ads stay unstarted.
/// </summary>
public sealed class ConsentScript : Behaviour
{
    public string PrivacyPolicyLink = "";
    /// <summary>The developer's own privacy page, used when the scene gives no link.</summary>
    public string TempPrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    public GameObject? dilog;

    protected override void Awake()
    {
        TempPrivacyPolicyLink = Constant.Privacy_URL;
    }

    protected override void Start()
    {
        if (transform.childCount > 0) dilog = transform.GetChild(0).gameObject;
        if (AdConsent.Answered)
        {
            InitilizedSDKs(AdConsent.Personalised);
            Show(false);
            return;
        }
        if (string.IsNullOrEmpty(PrivacyPolicyLink)) PrivacyPolicyLink = TempPrivacyPolicyLink;
        Show(true);
    }

    public void Yes() => Answer(true);

    /// <summary>The privacy-safe answer; the back key gives it too.</summary>
    public void No() => Answer(false);

    public void openPrivacyPolicy() => Application.OpenURL(PrivacyPolicyLink);

    public void openTermPolicy() => Application.OpenURL(TermConditionsLink);

    /// <summary>Starts the ads with the answer, or, once started in this run, makes later requests carry it.</summary>
    public static void InitilizedSDKs(bool consent)
    {
        GoogleAdMobController? ads = GoogleAdMobController.Instance;
        if (!ads.Alive())
        {
            Debug.Log("No ad controller: the consent answer is kept, nothing is started.");
            return;
        }
        if (ads.Started) ads.Consent = consent;
        else ads.initialize(consent);
    }

    /// <summary>The settings' switch: keeps the new answer and applies it to the ads of this run.</summary>
    public static void SetPersonalised(bool agree)
    {
        AdConsent.Record(agree);
        InitilizedSDKs(agree);
    }

    private void Answer(bool agree)
    {
        SoundManager_Script._instance?.buttonClickSound();
        AdConsent.Record(agree);
        InitilizedSDKs(agree);
        Show(false);
    }

    private void Show(bool shown)
    {
        if (dilog.Alive()) dilog.SetActive(shown);
    }
}
