/*
 * Checks small components at the edge of the game: the waiting indicator for rewarded videos, the
 * purchase that turns advertising off, the switch between platform objects and the back key. Each
 * is built by hand in a minimal app.
 */
using Plinkara.Scripts.ZandixAPI;
using VXKit.Ads;

namespace Bumpvale.Tests.Game;

public sealed class GlueTests
{
    [Fact]
    public void The_waiting_indicator_follows_the_rewarded_advertisement_while_the_game_stands_still()
    {
        var indicator = new SceneObject("Waiting").Hidden();
        using var app = TestApp.Start(TestSetup.Services);
        var waiting = Scene.Add(new SceneObject()).Attach(new RewardedWaitComponent { _obj = indicator });

        waiting.UpdateStateImmediate();
        Assert.True(indicator.Active);

        app.RunUntilAdsLoaded();
        waiting.UpdateStateImmediate();
        // Switching the indicator on by hand leaves it to the timed update to hide it again, which
        // must come between 0.4 and 0.55 seconds although the time scale is zero.
        indicator.Active = true;
        Time.Scale = 0;
        app.Run(0.4f);
        Assert.True(indicator.Active);
        app.Run(0.15f);
        Assert.False(indicator.Active);
    }

    [Fact]
    public void The_no_ads_purchase_is_kept_even_when_advertising_is_not_running()
    {
        using var app = TestApp.Start(TestSetup.Services.WithoutServices(typeof(AdNetworksManager)));

        new NoAdsButton().BuyNoAds();
        app.Step(2);
        app.Restart();

        Assert.False(AdsUtils.AdsEnabled);
    }

    /// <summary>
    /// An unset object is replaced by the component's own: in the second row it stands for iOS and
    /// is hidden, in the third for Android and is shown. When both are missing, showing wins.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, false, true, true)]
    public void The_platform_switch_lets_its_own_object_stand_for_one_that_is_not_set(
        bool setsAndroid, bool setsIos, bool androidShown, bool iosShown, bool ownShown)
    {
        using var app = TestApp.WithScene();
        var (android, ios, own) = (new SceneObject().Hidden(), new SceneObject(), Scene.Add(new()));

        own.Attach(new PlatformDependentObjectSwitcher
        {
            objAndroid = setsAndroid ? android : null,
            objIos = setsIos ? ios : null,
        });

        Assert.Equal((androidShown, iosShown, ownShown), (android.Active, ios.Active, own.Active));
    }

    [Fact]
    public void Without_the_portal_the_back_key_does_nothing()
    {
        using var app = TestApp.WithScene(() => [new SceneObject().With(new BackToZandorButton())]);

        app.PressKey(Key.Back);

        Assert.Empty(app.Log.TakeErrors());
    }
}
