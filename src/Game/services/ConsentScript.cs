using Lowtide.Engine.Scenes;
using Lowtide.Engine.Ui;

namespace Lowtide.Game.Services;

/// <summary>
/// Asks once whether adverts may be personalised, keeps the answer, and starts the ad facade with it at every start of
/// its scene once the question is answered. While the question is open, play stands still.
/// </summary>
public sealed class ConsentScript : Component
{
    public const string ShowConsentKey = "showConsent";
    public const string SetConsentKey = "setConsent";

    /// <summary>The privacy-policy address; none, and the data folder's link settings give it.</summary>
    public string? PrivacyLink;
    public SceneObject? dialog;

    /// <summary>Where the dialog says that the privacy link could not be opened.</summary>
    public Text? linkNotice;

    /// <summary>True while the question is open.</summary>
    public static bool showConsent(Engine.Storage.Preferences store) => store.GetInt(ShowConsentKey) == 0;

    protected override void OnStart()
    {
        var open = showConsent(Runtime.Preferences);
        Time.TimeScale = open ? 0f : 1f;
        dialog?.SetActive(open);
        if (!open)
            AdsManager.Instance?.Initialize(Runtime.Preferences.GetInt(SetConsentKey) == 1);
    }

    // Other start-up steps of the scene may set time running; it stands still for as long as the question is open.
    protected override void OnUpdate()
    {
        if (dialog is { ActiveInHierarchy: true })
            Time.TimeScale = 0f;
    }

    public void Yes() => Answer(consent: true, answered: true);

    public void No() => Answer(consent: false, answered: true);

    /// <summary>Refuses for now: the facade starts without consent, and the question comes back at the next start.</summary>
    public void Decline() => Answer(consent: false, answered: false);

    public void ShowConsentDialog()
    {
        linkNotice?.Value = "";
        dialog?.SetActive(true);
    }

    /// <summary>Opening the policy counts as an answer; the dialog stays, and nothing is started.</summary>
    public void openPrivacyPolicy()
    {
        Runtime.Preferences.SetInt(ShowConsentKey, 1);
        var result = Links.Open(string.IsNullOrWhiteSpace(PrivacyLink) ? Links.Address(Runtime, Links.PrivacyKey) : PrivacyLink);
        linkNotice?.Value = Links.Notice(result) ?? "";
    }

    void Answer(bool consent, bool answered)
    {
        dialog?.SetActive(false);
        if (answered)
            Runtime.Preferences.SetInt(ShowConsentKey, 1);
        Runtime.Preferences.SetInt(SetConsentKey, consent ? 1 : 0);
        AdsManager.Instance?.Initialize(consent);
        Time.TimeScale = 1f;
    }
}
