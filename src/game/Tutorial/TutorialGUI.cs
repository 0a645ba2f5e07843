/*
 * Opens and closes the how-to-play screen, with Deactivate undoing what Activate did; the close
 * buttons call Deactivate. The same analytics event is sent on opening and on closing.
 */
using KorvelSDK.EventTracker;
using KorvelSDK.Variables;

namespace Plinkara.Scripts;

/// <summary>The how-to-play screen. Scaled time stands still and the banner is hidden while it shows.</summary>
public sealed class TutorialGUI : Component, IGameGUI
{
    const string AnalyticsEvent = "TutorialHowToPlay";

    public required Button[] _CloseButtons;
    public required BoolVariable isTutorialActive;

    public void Activate()
    {
        GameAds.HideBanner();
        isTutorialActive.Value = true;
        Time.Scale = 0;
        SceneObject.Active = true;
        KorvelEventTracker.CustomEvent(AnalyticsEvent);
    }

    public void Deactivate()
    {
        KorvelEventTracker.CustomEvent(AnalyticsEvent);
        isTutorialActive.Value = false;
        // Sets normal speed, not the speed that was in force before Activate.
        Time.Scale = 1;
        SceneObject.Active = false;
        GameManager.ShowBannerWhenReady();
    }

    protected override void OnCreate()
    {
        foreach (var button in _CloseButtons)
            button.OnClick.AddListener(Deactivate);
    }

    protected override void OnDestroyed()
    {
        // This clears every listener added to these buttons in code, including any that other
        // components added.
        foreach (var button in _CloseButtons)
            button.OnClick.RemoveAllListeners();
    }
}
