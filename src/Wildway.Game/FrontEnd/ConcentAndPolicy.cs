using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core.Advertising;

namespace Wildway.Game.FrontEnd;

/// <summary>Asks once whether adverts may use the player's data, keeps the answer, and starts the advertising service once answered.</summary>
public sealed class ConcentAndPolicy : Script
{
    private const string ConsentKey = "ConsentSet";

    public GameObject? consentPanel;
    public GameObject? privacyPanel;

    protected override void OnCreated()
    {
        if (Settings.HasKey(ConsentKey))
        {
            StartAdverts(Settings.GetInt(ConsentKey) == 1);
            consentPanel.Show(false);
        }
        else
        {
            consentPanel.Show(true);
        }
    }

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    public void ShowPrivacy() => privacyPanel.Show(true);

    public void PrivacyOkay() => privacyPanel.Show(false);

    private void Answer(bool accepted)
    {
        Settings.SetInt(ConsentKey, accepted ? 1 : 0);
        if (!consentPanel.Show(false)) return;
        StartAdverts(accepted);
    }

    /// <summary>The service hears the answer before it starts, as an advertising network wants it.</summary>
    private static void StartAdverts(bool accepted)
    {
        var ads = AdsService.Instance;
        if (ads is null) return;
        ads.SetConsent(accepted);
        ads.Initialize();
    }
}
