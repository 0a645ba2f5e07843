namespace VXKit.UserConsent;

/// <summary>One variant of the screen before the system's tracking prompt. It fades in and out.</summary>
public sealed class PreATTView : Component
{
    public required string attVariantName;

    // Those that are left unset are taken from the view's own object.
    public Canvas canvas = null!;
    public CanvasGroup group = null!;
    public Text? description;

    /// <summary>The length of a fade, in seconds.</summary>
    public float animTime = 0.5f;

    Routine? currentAnimation;
    Action? callbackOnComplete;

    public string AttVariantName => attVariantName;

    /// <param name="onComplete">Runs once the view has faded out again.</param>
    public void Show(Action? onComplete)
    {
        callbackOnComplete = onComplete;
        SceneObject.Active = true;
        Animate(Fade(from: 0, to: 1, () => Time.Unscaled));
    }

    public void Hide() => Animate(FadeOut());

    /// <summary>An empty text leaves the description as it is.</summary>
    public void SetText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            (description ??= Get<Text>())?.Value = text;
    }

    protected override void OnCreate()
    {
        canvas ??= SceneObject.Require<Canvas>();
        group ??= SceneObject.Require<CanvasGroup>();
    }

    void Animate(IEnumerator<Wait> animation)
    {
        currentAnimation?.Stop();
        currentAnimation = StartRoutine(animation);
    }

    IEnumerator<Wait> FadeOut()
    {
        yield return Wait.For(Fade(from: 1, to: 0, () => Time.Now));
        var callback = callbackOnComplete;
        callbackOnComplete = null;
        callback?.Invoke();
        canvas.SceneObject.Active = false;
    }

    IEnumerator<Wait> Fade(float from, float to, Func<float> clock)
    {
        float start = clock();
        for (float elapsed = 0; elapsed < animTime; elapsed = clock() - start)
        {
            group.Alpha = float.Lerp(from, to, elapsed / animTime);
            yield return Wait.Frame;
        }
        group.Alpha = to;
    }
}
