using QuorvantSDK;
using static QuorvantSDK.AnimationTween;

namespace Bumpvale.Tests.Bonus;

public sealed class TweenTests : IDisposable
{
    static readonly TimeSpan Quarter = TimeSpan.FromSeconds(0.25);

    readonly TestApp _app = TestApp.WithScene();
    readonly AnimationTween _tween = new();

    public TweenTests()
    {
        Scene.Add(new SceneObject().With(_tween));
        _app.Step();
        _app.Step(Quarter);
    }

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(EaseType.Linear, 25, 50, 75)]
    [InlineData(EaseType.EaseIn, 6.25, 25, 56.25)]
    [InlineData(EaseType.EaseOut, 43.75, 75, 93.75)]
    [InlineData(EaseType.EaseInOut, 12.5, 50, 87.5)]
    [InlineData(EaseType.Bounce, 2.73, 23.44, 52.73)]
    [InlineData(EaseType.Elastic, 91.16, 100, 100)]
    public void A_tween_follows_its_curve_and_never_passes_its_end(EaseType ease, double a, double b, double c)
    {
        List<double> values = [];
        int completions = 0;

        _tween.AnimateFloat("key", 0, 100, 1, value => values.Add(Math.Round(value, 2)), () => completions++, ease);
        for (int frame = 0; frame < 6; frame++)
            _app.Step(Quarter);

        Assert.Equal([a, b, c, 100, 100], values);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_without_duration_ends_inside_the_call_and_silences_the_one_it_replaces()
    {
        List<object> calls = [];
        _tween.AnimateVector3("key", Vector3.Zero, new(4), 1, value => calls.Add(value), () => calls.Add("old"));

        _tween.AnimateColor("key", Color.Black, Color.White, 0, value => calls.Add(value), () => calls.Add("new"));

        object[] expected = [Vector3.One, Color.White, "new"];
        Assert.Equal(expected, calls);
        _app.Run(2);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_spinner_that_restarts_from_its_own_completion_can_still_be_stopped()
    {
        var ring = new SceneObject();
        var view = _tween.SceneObject.Attach(new LoadingView { _animationTween = _tween, _loadingForeground = ring });
        _app.Run(2.25f);
        Assert.InRange(ring.LocalRotation, 150, 200);

        view.Enabled = false;
        _app.Run(0.3f);

        Assert.Equal(0, ring.LocalRotation);
    }
}
