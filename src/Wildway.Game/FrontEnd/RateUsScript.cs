using Wildway.Engine;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Engine.Ui;

using Wildway.Game.Core;

namespace Wildway.Game.FrontEnd;

/// <summary>
/// Asks the player to rate the game every few openings of its scene, unless they have rated it or
/// the machine is offline. While the prompt is up, game time stands still. The network check answers
/// in the background; a prompt that is due waits for its answer.
/// </summary>
public sealed class RateUsScript : Script
{
    private const string RatedKey = "IsWeRated";
    private static readonly Color Veiled = Color.White.WithAlpha(0.5f);
    private static readonly Color Clear = Color.White.WithAlpha(0f);

    private static readonly RunLocal<Counter> PerRun = new();

    /// <summary>The prompt of the game in play.</summary>
    public static RateUsScript? instance
    {
        get => Openings.Prompt;
        set => Openings.Prompt = value;
    }

    /// <summary>Openings left before the prompt shows; it starts again at 2 with every run of the game.</summary>
    public static int iterationCounter
    {
        get => Openings.Left;
        set => Openings.Left = value;
    }

    private static Counter Openings => PerRun.GetOrCreate(static () => new Counter());

    public UiImage? blackTexture;
    public GameObject? rateUsPopUp;
    public bool isCounterBased;
    public int afterHowMuchIteration = 4;

    private Action? _popUpAfterFade;
    private bool _awaitingInternet;

    protected override void OnCreated()
    {
        instance = this;
        if (!isCounterBased) return;
        if (iterationCounter == 0) ShowRateUsPopUp();
        else iterationCounter--;
    }

    public void ShowRateUsPopUp()
    {
        if (Settings.GetInt(RatedKey) != 0) return;
        var online = Platform.IsInternetReachable;
        _awaitingInternet = online is null;
        if (online != true) return;
        if (blackTexture is null) return;
        CatchTouches(true);
        Tweens.FadeImage(blackTexture, Veiled, 0.5f, _popUpAfterFade ??= PopUpAfterFade);
    }

    protected override void OnFrame()
    {
        if (_awaitingInternet) ShowRateUsPopUp();
    }

    public void HideRateUs()
    {
        if (blackTexture is null) return;
        CatchTouches(false);
        Tweens.FadeImage(blackTexture, Clear, 0.5f, null);
        rateUsPopUp.Show(false);
    }

    public void rateUsButton()
    {
        Time.TimeScale = 1f;
        Settings.SetInt(RatedKey, 1);
        Platform.OpenUrl(WebPages.Store);
        HideRateUs();
    }

    public void WillRateUsLaterButton()
    {
        Time.TimeScale = 1f;
        iterationCounter = afterHowMuchIteration;
        HideRateUs();
    }

    /// <summary>The overlay's button has no operation: enabled, it swallows every touch meant for what lies under it.</summary>
    private void CatchTouches(bool catching)
    {
        if (blackTexture?.GameObject.Get<Button>() is { } catcher) catcher.Enabled = catching;
    }

    private void PopUpAfterFade()
    {
        if (rateUsPopUp.Show(true)) Time.TimeScale = 0f;
    }

    private sealed class Counter
    {
        public RateUsScript? Prompt;
        public int Left = 2;
    }
}
