using System.Reflection;
using System.Runtime.CompilerServices;

namespace Bumpvale.Tests.Engine;

public sealed class AppStateTests
{
    static readonly AppLocal<int> Counter = new(() => 10);

    [Fact]
    public void App_local_state_starts_afresh_in_each_launch_and_follows_its_app_to_other_threads()
    {
        using var first = TestApp.WithScene();
        Counter.Value++;
        using var second = TestApp.WithScene();
        Assert.Equal(10, Counter.Value);

        first.Do(() => App.RunInBackground(() => Counter.Value++));
        first.Step();
        Assert.Equal(12, Counter.Value);

        first.Restart();
        Assert.Equal(10, Counter.Value);
    }

    [Fact]
    public void The_seed_alone_decides_the_games_chance()
    {
        Assert.Equal(Draw(seed: 5, effects: 0), Draw(seed: 5, effects: 3));
        Assert.NotEqual(Draw(seed: 5, effects: 0), Draw(seed: 6, effects: 0));

        static int Draw(int seed, int effects)
        {
            using var app = TestApp.Start(new() { Package = new(), Seed = seed });
            for (int effect = 0; effect < effects; effect++)
                Chance.Effects.Value();
            return Chance.Game.Range(0, int.MaxValue);
        }
    }

    [Theory]
    [InlineData("Bumpvale.Engine")]
    [InlineData("Bumpvale.Platform")]
    [InlineData("Bumpvale.GameApi")]
    [InlineData("Bumpvale.Services")]
    [InlineData("Bumpvale.Game")]
    [InlineData("Bumpvale.Content")]
    [InlineData("Bumpvale.Local")]
    [InlineData("bumpvale")]
    public void No_static_field_is_mutable(string assembly) =>
        Assert.Empty(Assembly.Load(assembly).GetTypes().SelectMany(MutableStaticFields));

    [Fact]
    public void Settable_properties_and_events_count_as_mutable_fields() =>
        Assert.Equal(3, MutableStaticFields(typeof(Offender)).Count());

    static IEnumerable<string> MutableStaticFields(Type type) =>
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field is { IsInitOnly: false, IsLiteral: false }
        // The compiler caches delegates in such fields, and generated message code sets its descriptor once.
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && field.FieldType.Name != "FileDescriptor"
        select $"{type.FullName}.{field.Name}";

    static class Offender
    {
        public static int Field = 1;

        public static event Action Event = () => { };

        public static int Property { get; set; }

        public static void Raise() => Event();
    }
}
