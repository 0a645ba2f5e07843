/*
 * Tests the singleton base classes: when an instance is created, initialised, updated and reset.
 * Reading Instance creates the object, and a shared SingletonUpdateRunner in the scene forwards
 * the update calls. Recorder logs those calls in order, and Failing throws during initialisation.
 */
using KorvelSDK.Utils;

namespace Bumpvale.Tests.Framework;

public sealed class SingletonTests
{
    [Fact]
    public void Singletons_share_one_runner_across_scene_loads_until_they_are_reset()
    {
        using var app = TestApp.WithScene();
        app.Step();
        // Each type argument makes a separate closed type, so these are two singletons with logs
        // of their own.
        var (first, second) = (Recorder<int>.Instance, Recorder<bool>.Instance);
        // A surplus runner would deliver each call twice; one must be left after the load.
        Scene.Add(new() { Components = [new SingletonUpdateRunner()] });
        Scene.Load(0);

        app.Step(TimeSpan.FromSeconds(0.02));
        Recorder<int>.ResetInstance();
        // A step of zero time runs frame and late but no fixed step. The first recorder has been
        // reset and hears neither.
        app.Step(TimeSpan.Zero);

        Assert.Equal(["init", "step", "frame", "late"], first.Calls);
        Assert.Equal(["init", "step", "frame", "late", "frame", "late"], second.Calls);
        Assert.Single(Scene.FindAll<SingletonUpdateRunner>());
        Assert.NotSame(first, Recorder<int>.Instance);
    }

    [Fact]
    public void An_instance_is_published_before_it_is_initialised_and_never_initialised_again()
    {
        using var app = TestApp.WithScene();

        Assert.Throws<InvalidOperationException>(() => Failing.Instance);

        // The failed object is returned without a second OnInitialize, which would throw again.
        Assert.Same(Failing.Instance, Failing.Instance.SeenWhileInitialising);
    }

    sealed class Recorder<TKind> : SingletonWithUpdate<Recorder<TKind>>
    {
        public List<string> Calls { get; } = [];

        protected override void OnInitialize() => Calls.Add("init");

        protected override void OnFixedStep() => Calls.Add("step");

        protected override void OnUpdate() => Calls.Add("frame");

        protected override void OnLateFrame() => Calls.Add("late");
    }

    sealed class Failing : Singleton<Failing>
    {
        public Failing? SeenWhileInitialising { get; private set; }

        protected override void OnInitialize()
        {
            // Reading Instance here must find the object already published, or it would start
            // another initialisation and recurse without end.
            SeenWhileInitialising = Instance;
            throw new InvalidOperationException();
        }
    }
}
