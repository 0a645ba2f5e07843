/*
 * Drives the notification popup with simulated touches, and checks its vibration, the Android
 * level it depends on and the native iOS imports. The tests that touch the popup start from
 * OpenNotification, which launches a booster game, opens the popup through the QuorMeta singleton
 * and returns once the title shows. Swipes and taps then go to the single SwipeToClose strip, and
 * the outcome is read from the animator state and the visible text. The other two tests run
 * without an app: one parses system names, the other reads the compiled module by reflection.
 */
using System.Reflection;
using Bumpvale.Local;
using Quorvant.Meta;
using QuorvantSDK;
using QuorvantSDK.Vibrations;
using static Bumpvale.Tests.Meta.BoosterScript;

namespace Bumpvale.Tests.Meta;

public sealed class NotificationTests
{
    const int SwipeFrames = 8;

    static NotificationsPopup Notification => QuorMeta.instance.NotificationsPopup;

    /// <summary>
    /// The rows pin the edges of the gesture: 100 units up closes and 99 does not. With 110 on both
    /// axes the sideways exit wins over the upward one, and 600 units down leaves the popup open.
    /// </summary>
    [Theory]
    [InlineData(0, 100, NotificationsPopup.CloseSwipeUpState)]
    [InlineData(-150, 40, NotificationsPopup.CloseSwipeLeftState)]
    [InlineData(110, 110, NotificationsPopup.CloseSwipeRightState)]
    [InlineData(0, 99, NotificationsPopup.OpenState)]
    [InlineData(30, -600, NotificationsPopup.OpenState)]
    public void A_swipe_up_or_sideways_sends_the_notification_away_and_a_short_or_downward_one_does_not(
        float x, float y, string state)
    {
        using var app = OpenNotification();
        var middle = StripOf(app).Rect.WorldBounds.Centre;

        app.Press(middle);
        app.GlideTo(middle + new Vector2(x, y), SwipeFrames);
        // Checked before the release, because the swipe takes effect while the finger is still
        // down.
        Assert.Equal(state, Notification._animator.CurrentState);
        app.Release();

        app.Run(0.5f);
        Assert.Equal(state == NotificationsPopup.OpenState, app.Shows(ExpiredTitle));
        // A swipe ends with a release on the strip's pointer, so this makes sure it was not also
        // taken as a tap, which would open the offer.
        Assert.False(CoinBoosterPopup.IsActive);
    }

    [Fact]
    public void A_tap_opens_the_offer_and_the_notification_leaves_by_itself_otherwise()
    {
        using var app = OpenNotification();
        app.Tap(StripOf(app));
        Assert.Equal(NotificationsPopup.CloseState, Notification._animator.CurrentState);
        app.RunUntil(() => CoinBoosterPopup.IsActive, limitSeconds: 3);
        // The offer has to be closed before the notification is opened a second time.
        app.Tap(Decline);

        app.Do(Notification.Open);
        // The two runs bracket the popup's own timeout: it still shows 5.2 seconds after opening
        // and is gone by 5.8.
        app.Run(5.2f);
        Assert.True(app.Shows(ExpiredTitle));
        app.Run(0.6f);
        Assert.False(app.Shows(ExpiredTitle));
    }

    /// <summary>
    /// Levels 26 and 25 are the two sides of the boundary: both play the same timings, but only 26
    /// and up get amplitudes. The last row turns vibration off by remote setting, so nothing is
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData(34, true, new[] { 0, 40, 0, 120 })]
    [InlineData(26, true, new[] { 0, 40, 0, 120 })]
    [InlineData(25, true, null)]
    [InlineData(34, false, null)]
    public void The_notification_plays_the_notice_over_the_object_bridge(int apiLevel, bool vibrates, int[]? amplitudes)
    {
        using var app = OpenNotification(BoosterGame()
            .WithLocalServices(DeviceSection.Name, new DeviceSection { ApiLevel = apiLevel })
            .WithRemote(NotificationsPopup.REMOTE_NOTIFICATION_VIBRATION, vibrates));

        var played = app.Platform.Vibrator.Last;

        Assert.Equal(vibrates ? [0, 20, 60, 40] : null, played?.Timings);
        Assert.Equal(amplitudes, played?.Amplitudes);
        // Android reads -1 as "do not repeat". The fallback is also -1, so the row without
        // vibration passes here and is judged by the timings alone.
        Assert.Equal(-1, played?.Repeat ?? -1);
    }

    [Theory]
    [InlineData("Android OS / API-34 (Linux 6.1)", 34)]
    [InlineData("Android OS 7.1.1 / API-25 (N)", 25)]
    [InlineData("Android OS / API-", 1)]
    [InlineData("Linux 6.1.0 x86_64", 1)]
    [InlineData("", 1)]
    public void A_system_without_an_api_level_counts_as_the_lowest(string operatingSystem, int level) =>
        Assert.Equal(level, VibratorAndroid.ApiLevelIn(operatingSystem));

    [Fact]
    public void The_ios_imports_are_declared_and_nothing_calls_them()
    {
        var imports = typeof(QuorvantNativeServicesBridging)
            .GetMethods(BindingFlags.Static | BindingFlags.NonPublic)
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .ToArray();
        Assert.Equal(
            ["iOSBridgingOpenGameSettings", "iOSBridgingOpenUrl", "iOSBridgingRequestLocation",
                "iOSBridgingShowSettingsAlert"],
            imports.Select(method => method.Name).Order());

        // A call inside a module names its target by metadata token, so comparing tokens is
        // enough, but only within this one module.
        var tokens = imports.Select(method => method.MetadataToken).ToHashSet();
        var module = typeof(QuorvantNativeServicesBridging).Module;
        const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
            | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // DeclaredOnly keeps inherited methods from being scanned again for each subclass.
        // Constructors are added because GetMethods leaves them out, and methods without a body,
        // such as the imports themselves, drop out at the null pattern.
        var callers = module.GetTypes()
            .SelectMany(type => type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
            .Where(method => method.GetMethodBody()?.GetILAsByteArray() is { } code && Calls(code, tokens))
            .Select(method => $"{method.DeclaringType}.{method.Name}");
        Assert.Empty(callers);
    }

    /// <summary>Whether the code has a call or a jump to one of these methods, or takes its address.</summary>
    static bool Calls(byte[] code, HashSet<int> tokens)
    {
        // These are the IL opcodes call and jmp, and the second byte of ldftn, whose first is
        // 0xFE. Static methods are not reached through callvirt, so it is not looked for.
        const byte Call = 0x28;
        const byte Jump = 0x27;
        const byte LoadFunction = 0x06;
        // Every offset is tried instead of decoding instructions, so a real call cannot be missed,
        // though operand bytes could by chance look like one. The bound leaves room for an opcode
        // and a four-byte token; ldftn needs six bytes, hence the second length check below.
        for (int at = 0; at + 5 <= code.Length; at++)
        {
            bool isCall = code[at] is Call or Jump || (code[at] == 0xFE && code[at + 1] == LoadFunction);
            int operand = code[at] == 0xFE ? at + 2 : at + 1;
            if (isCall && operand + 4 <= code.Length && tokens.Contains(BitConverter.ToInt32(code, operand)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Single makes the test fail if the popup ever has no strip or more than one.
    /// </summary>
    static SceneObject StripOf(TestApp app) => Notification.SceneObject.GetAllInChildren<SwipeToClose>().Single().SceneObject;

    /// <summary>
    /// The caller owns the returned app and has to dispose of it. The half second lets the popup
    /// come in before the title is checked.
    /// </summary>
    static TestApp OpenNotification(TestSetup? setup = null)
    {
        var app = Ready(setup ?? BoosterGame());
        app.Do(Notification.Open);
        app.Run(0.5f);
        Assert.True(app.Shows(ExpiredTitle));
        return app;
    }
}
