namespace Bumpvale.Content;

/// <summary>The coin booster's emblem and sound.</summary>
static class BoosterArt
{
    /// <summary>Two chevrons that point upwards.</summary>
    public static readonly Sprite Arrow = new("boost-arrow", 100, (p, _) =>
    {
        p.Polyline([new(-30, 6), new(0, 36), new(30, 6)], 20, Color.White);
        p.Polyline([new(-30, -36), new(0, -6), new(30, -36)], 20, Color.White);
    });

    public static SoundClip Expired =>
        new("booster-expired", new Tone(Timbre.Bell, 0, 0.45f) { Volume = 0.35f }.Melody(0.13f, "E6", "B5"));

    /// <summary>A coin with a rising arrow beside it. The arrow bobs while its <see cref="Animator"/> is enabled.</summary>
    public static SceneObject Emblem(float height)
    {
        var arrow = Widgets.Icon(Arrow, 0.72f * height, Palette.Mint).At(Anchor.Right);
        AnimationState rise = new(
            "Rise", 0.8f, progress => arrow.Rect.AnchoredPosition = new(0, 0.12f * height * Ease.ThereAndBack(progress)))
        { Loops = true };
        return new SceneObject("Emblem")
            .Sized(1.75f * height, height)
            .With(new Animator { States = [rise], DefaultState = rise.Name, UsesUnscaledTime = true })
            .Holding(Widgets.Icon(Look.Coin, height).At(Anchor.Left), arrow);
    }
}
