/*
 * Loads the next scene in the background while two layers swap colours and a logo appears.
 * OnStarted records the colours, starts the load, then runs the fade and the wait side by side.
 */
namespace Plinkara.Scripts.SplashScreen;

/// <summary>Cross-fades two layers and fades a logo in, and opens the next scene after a minimum wait.</summary>
public sealed class FadingSplashScreen : Component
{
    const int NextSceneIndex = 1;

    public required SpriteRenderer screen1;
    public required SpriteRenderer screen2;
    public required SpriteRenderer logo;
    public float fadeTime = 2;
    public float minWaitTimeBeforeChangeScene = 5;

    Color color1;
    Color color2;
    Color logoColor;
    SceneLoad async = null!;

    protected override void OnStarted()
    {
        (color1, color2, logoColor) = (screen1.Color, screen2.Color, logo.Color.WithAlpha(0));
        Log.Warning("The next scene has started to load in the background.");
        // The loaded scene is held back until SwitchScene allows it, so a quick load cannot cut
        // the splash short.
        async = Scene.LoadInBackground(NextSceneIndex, allowActivation: false);

        Show(progress: 0);
        StartRoutine(Motions.Over(fadeTime, Show));
        StartRoutine(SwitchScene());
    }

    void Show(float progress)
    {
        // At progress 0 each layer wears the other's colour; at 1 each has its own again.
        screen1.Color = Color.Lerp(color2, color1, progress);
        screen2.Color = Color.Lerp(color1, color2, progress);
        logo.Color = logoColor.WithAlpha(progress);
    }

    IEnumerator<Wait> SwitchScene()
    {
        yield return Wait.Seconds(minWaitTimeBeforeChangeScene);
        // If loading takes longer than the wait, the scene opens only when it is ready.
        async.AllowActivation = true;
    }
}
