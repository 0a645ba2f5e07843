/*
 * Walks the bonus and booster popups through their views in each screen shape and language, and
 * calls Look at each stop to check texts and controls. The first app goes from the booster button
 * through offer, ad and notification to the bonus and the welcome-back popup; each step depends on
 * the one before having closed or finished. The second app gets no rewarded ads, which leads to
 * the bonus view without a video.
 */
using Bumpvale.Platform;
using Bumpvale.Tests.Screens;
using Quorvant.Meta;
using QuorvantSDK;
using VXKit.Ads;
using VXLocalization;
using static Bumpvale.Tests.Bonus.BonusSetup;
using static Bumpvale.Tests.Meta.BoosterScript;
using static QuorvantSDK.RewardBonusController;

namespace Bumpvale.Tests.Meta;

public sealed class PopupFittingTests
{
    /// <summary>
    /// Shared with FittingTests, so a shape or language added there is tried here too.
    /// </summary>
    public static IEnumerable<object[]> ShapesAndLanguages => FittingTests.ShapesAndLanguages;

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void Every_view_of_the_bonus_and_booster_popups_fits(int width, int height, SystemLanguage language)
    {
        var screen = new ScreenMetrics(width, height);
        // QuorMeta.instance and Scene.Find are static and name no app, so this block ends the
        // first app before the second starts.
        using (var app = BoosterScript.Ready((BoosterGame(seconds: 600) with { Screen = screen })
            .WithRemote(MidGameExpirityTimerEnabled.key, true)
            .WithRemote(EndGameReplaceNthInter.key, 1)))
        {
            app.Do(() => LanguageController.ChangeLanguage(language));
            Look(app, "booster button");
            app.Tap(BoosterButton);
            Look(app, "booster offer");
            app.Tap(Accept);
            app.WatchAd();
            Look(app, "confirmation");
            app.Run(4);
            Look(app, "running booster");
            app.Do(QuorMeta.instance.NotificationsPopup.Open);
            Look(app, "notification");
            // Together with the 0.8 seconds spent in Look, this outlasts the notification, which
            // would otherwise still lie over the next view.
            app.Run(6);

            app.RunUntilAdsLoaded();
            app.OpenOffer();
            app.Run(3.5f);
            Look(app, "bonus");
            app.Tap(Close);
            app.AwaitClosed();

            app.Leave(TimeSpan.FromHours(5));
            app.AwaitPopup();
            Look(app, "welcome back");
        }

        using (var app = TestApp.Start(Bonuses.WithAds(new() { NoFill = ["rewarded"] }) with { Screen = screen }))
        {
            app.Do(() => LanguageController.ChangeLanguage(language));
            // Rewarded ads never fill here, so the wait is for an interstitial. The pattern also
            // covers frames in which the manager does not exist yet.
            app.RunUntil(() => AdNetworksManager.instance is { } ads && ads.IsInterstitialLoaded() && ads.IsCanShowAds());
            app.OpenOffer();
            app.Run(40);
            // Proves that the offer has reached the state with a close button before its layout is
            // judged.
            Assert.NotNull(app.FindControl(Close));
            Look(app, "no video");
        }
    }

    /// <summary>No text overflows, and each control of the popups lies on the screen, clear of the others.</summary>
    static void Look(TestApp app, string view)
    {
        // Gives opening animations and changed texts time to settle before anything is measured.
        app.Run(0.8f);
        Assert.Empty(app.VisibleTexts.Where(text => text.Overflows).Select(text => $"{view}: {text.Value}"));

        // Half a unit of slack keeps rounding at the screen edge from failing a control.
        var onScreen = new Rect(Vector2.Zero, Screen.Size).Inflated(0.5f);
        // Controls of the game itself are left out. The booster button is let in by name, since it
        // need not lie under either container.
        var controls = app.ReachableControls.Select(control => control.SceneObject)
            .Where(control => control.IsWithin(Scene.Find<QVSDKUIContainer>()!.SceneObject)
                || control.IsWithin(Scene.Find<QuorMetaContainer>()!.SceneObject)
                || control.Name == BoosterButton)
            .ToList();
        // Without this, a view with no controls would pass the loop below unchecked.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var place = control.Rect.WorldBounds;
            Assert.True(onScreen.Contains(place.Min) && onScreen.Contains(place.Max), $"{view}: {control.Name} at {place}");
            Assert.DoesNotContain(controls, other => other != control && other.Rect.WorldBounds.Overlaps(place));
        }
    }
}
