/*
 * Checks how long scene singletons live: across a scene load, after being destroyed and after
 * being disposed. Keeper is found in the scene or created on demand, and Popup is built from a
 * template resource.
 */
namespace Bumpvale.Tests.Runtime;

public sealed class SceneSingletonTests
{
    [Fact]
    public void The_first_instance_outlives_its_scene_and_the_next_copy_removes_itself()
    {
        using var app = TestApp.WithScene(() => [new("holder") { Components = [new Keeper()] }]);
        var first = Keeper.instance;

        Scene.Load(0);
        app.Step(2);

        Assert.Same(first, Keeper.instance);
        Assert.Equal([first], Scene.FindAll<Keeper>(includeInactive: true));
        // The surviving instance must not be made ready again by the load, and the copy from the
        // reloaded scene has to be gone after two frames.
        Assert.Equal(1, first.ReadyCalls);
    }

    [Fact]
    public void A_destroyed_instance_comes_back_only_when_time_has_moved_on()
    {
        using var app = TestApp.WithScene();
        var first = Keeper.instance;
        Assert.Equal("Keeper", first.SceneObject.Name);
        app.Step();

        first.SceneObject.Destroy();
        app.Step();
        // One frame after the destruction the property still gives null; a replacement appears
        // only after the next step.
        Assert.Null(Keeper.instance);

        app.Step();
        Assert.True(Keeper.instance.IsAlive());
    }

    [Theory]
    [InlineData("Popup/Popup")]
    [InlineData("Popup")]
    public void A_loadable_comes_from_its_template_and_is_reused_until_it_is_disposed(string path)
    {
        // The flag is set only by the template, so it tells a popup made from the resource from
        // one created bare. Its object is expected to be named "Popup", not "art".
        var template = new Template<Popup>("art", () => new() { Components = [new Popup { IsFromTemplate = true }] });
        using var app = TestApp.Start(new()
        {
            Package = new()
            {
                Scenes = [new("test", () => [])],
                Resources = new Dictionary<string, Func<object>> { [path] = () => template },
            },
        });

        var popup = Popup.Load(true);
        Scene.Load(0);
        app.Step();

        Assert.True(popup.IsFromTemplate);
        Assert.Equal("Popup", popup.SceneObject.Name);
        Assert.Same(popup, Popup.Load(true));

        popup.Dispose();
        app.Step();
        Assert.NotSame(popup, Popup.Load(true));
    }

    sealed class Keeper : SceneSingleton<Keeper>
    {
        public int ReadyCalls { get; private set; }

        protected override void OnInstanceReady() => ReadyCalls++;
    }

    sealed class Popup : LoadableSceneObject<Popup>
    {
        public bool IsFromTemplate { get; init; }
    }
}
