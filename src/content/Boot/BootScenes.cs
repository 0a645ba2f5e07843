/*
 * Builds two boot scenes around one loading screen. LoadingScreen hands out its progress bar,
 * which the Splash component takes directly and which the studio scene moves through the callback
 * of a FakeLoadingBar.
 */
using KorvelSDK.App;
using KorvelSDK.Preloader;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The two ways to boot. They look alike and both lead to the game.</summary>
public static class BootScenes
{
    public static readonly SceneDefinition Splash = new("splash", BuildSplash);

    public static readonly SceneDefinition Studio = new("studio", BuildStudio) { IsAlternativeBoot = true };

    const float StudioExpectedLoadingSeconds = 1.5f;

    /// <summary>
    /// List elements are evaluated in order, so the loading screen has to stay first: it assigns
    /// the bar that the next element uses.
    /// </summary>
    static SceneObject[] BuildSplash() =>
    [
        LoadingScreen(out var bar),
        new SceneObject("Splash").With(new Splash { slider = bar, remoteGameConfig = RemoteTuning.Config }),
    ];

    /// <summary>
    /// The default skin carries the game scene's name, which is how this boot leads to the game.
    /// </summary>
    static SceneObject[] BuildStudio() =>
    [
        LoadingScreen(out var bar).With(new FakeLoadingBar
        {
            maxExpectedLoadingTime = StudioExpectedLoadingSeconds,
            onProgressUpdate = { bar.SetWithoutNotice },
        }),
        new SceneObject("KorvelApp").With(new KorvelApp
        {
            remoteGameConfig = RemoteTuning.Config,
            skins = [new(KorvelApp.DEFAULT_SKIN_NAME, GameScene.Name)],
        }),
    ];

    static SceneObject LoadingScreen(out Slider bar) => ScreenCanvas(
        "Loading",
        sortingOrder: 0,
        Box(Palette.Night),
        Logo.Build().At(Anchor.Centre, y: 220),
        ProgressBar(Palette.Rose).Sized(620, 28).At(Anchor.Centre, y: -280).Out(out bar));
}
