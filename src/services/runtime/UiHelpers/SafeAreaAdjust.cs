using System.Globalization;
using Bumpvale.Platform;
using VXKit.Ads;

/// <summary>Fits its full-screen rectangle into the safe area and above the advertising banner, once.</summary>
public sealed class SafeAreaAdjust : Component
{
    const float ASPECT_ANDROID_EST = 1.778f;
    const float EST_SCREEN_PART_SAFE = 0.04f;
    const int SmallestScreenPixels = 100;
    const float SmallestInsetPixels = 0.01f;
    const int FirstPhoneWithDeepNotch = 15;
    const float DeepNotchFactor = 1.25f;

    /// <summary>Also fits all others of the scene when it starts, the inactive ones too.</summary>
    public bool isTriggerOthers;

    /// <summary>Does not fit itself when it starts; <see cref="TriggerOthers"/> still fits it.</summary>
    public bool isDoNotAdjustSelf;

    /// <summary>The canvas whose size turns pixels into UI units; by default the nearest one with a scaler.</summary>
    public SceneObject? parentRectTransform;

    public bool isSafeAreaApplied { get; private set; }

    SceneObject? ScaledCanvas => parentRectTransform ??= GetInParents<CanvasScaler>()?.SceneObject;

    public static void TriggerOthers(bool isForced)
    {
        foreach (var adjust in Scene.Roots.SelectMany(root => root.GetAllInChildren<SafeAreaAdjust>(true)))
            adjust.ApplySafeArea(isForced);
    }

    /// <param name="isForced">Fits again what has been fitted already.</param>
    public void ApplySafeArea(bool isForced = false)
    {
        if (isForced)
            isSafeAreaApplied = false;
        if (isSafeAreaApplied)
            return;

        if (Math.Min(Screen.Width, Screen.Height) < SmallestScreenPixels)
        {
            RoutineRunner.ActionDelayed(() => ApplySafeArea());
            return;
        }

        // A canvas has no size until it has been active. Such an object is fitted when it starts.
        if (!SceneObject.HasRect || ScaledCanvas is not { IsActiveInScene: true } canvas)
            return;

        var offsets = GetOffsets(canvas.Rect.Size / Screen.Size);
        var rect = SceneObject.Rect;
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (new(offsets.left, offsets.bottom), new(offsets.right, offsets.top));
        isSafeAreaApplied = true;
    }

    protected override void OnStarted()
    {
        if (!isDoNotAdjustSelf)
        {
            if (ScaledCanvas is null)
                return;
            ApplySafeArea();
        }

        if (isTriggerOthers)
            TriggerOthers(isForced: false);
    }

    static SafeOffsets GetOffsets(Vector2 unitsPerPixel)
    {
        var safe = Screen.SafeArea;
        float topInset = Screen.Height - safe.Max.Y;
        if (topInset < SmallestInsetPixels)
            topInset = GetOffsetEstimated();
        float bottomInset = MathF.Max(safe.Y, BannerOverlay.BannerHeight);
        return new(
            top: -GetFixedTopOffset(topInset) * unitsPerPixel.Y,
            bottom: bottomInset * unitsPerPixel.Y,
            left: safe.X * unitsPerPixel.X,
            right: -(Screen.Width - safe.Max.X) * unitsPerPixel.X);
    }

    // Tall phones have a notch even when they report none.
    static float GetOffsetEstimated()
    {
        float longer = Math.Max(Screen.Width, Screen.Height);
        return longer / Math.Min(Screen.Width, Screen.Height) > ASPECT_ANDROID_EST ? EST_SCREEN_PART_SAFE * longer : 0;
    }

    static float GetFixedTopOffset(float top)
    {
        string generation = App.Get<IDeviceInfo>().Model.Replace("iPhone", "").Split(',')[0];
        bool isNumbered = int.TryParse(generation, CultureInfo.InvariantCulture, out int number);
        return isNumbered && number >= FirstPhoneWithDeepNotch ? top * DeepNotchFactor : top;
    }

    /// <summary>From the parent's edges, in UI units: to the right and upwards is positive.</summary>
    public readonly record struct SafeOffsets(float top, float bottom, float left, float right);
}
