/*
 * Exercises the small helpers of the SDK: versions, time text, formulas, searches, enum parsing,
 * reference counting, pooling, variant selection and animated views. The text and number helpers
 * are checked through tables of input and expected output. The scene-based ones run in a TestApp,
 * where stepping time or disposing objects drives them. Spark, at the end, is the poolable
 * component that the pool test hands out and takes back.
 */
using Korvel;
using KorvelSDK.Analytics;
using KorvelSDK.Collections.Extensions;
using KorvelSDK.Experiments;
using KorvelSDK.MathUtils;
using KorvelSDK.UI;
using KorvelSDK.Utils;
using Version = Korvel.Version;

namespace Bumpvale.Tests.Framework;

public sealed class HelperTests
{
    [Theory]
    [InlineData("2.5.1-Beta", "2.5.1.0-beta", "25100b")]
    [InlineData("1.2.3.4.5-rc", "1.2.3.4", "1234000")]
    [InlineData("7", "1.0.7.0", "17000")]
    [InlineData("x", "1.0.0.0", "1000")]
    [InlineData(" ", "0.0.1.0", "1000")]
    public void Versions_are_read_leniently(string text, string written, string comparable)
    {
        using var app = TestApp.WithScene();

        var version = Version.FromString(text);

        Assert.Equal((written, comparable), (version.ToString(), version.ToStringComparable()));
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 is newer than 1.2.9.9. With equal numbers a beta ranks
    /// above the plain version, and missing parts count as zero.
    /// </summary>
    [Theory]
    [InlineData("1.2.9.9", "1.10", 1)]
    [InlineData("1.0.0.2", "1.0.0.1-beta", -1)]
    [InlineData("1.0", "1.0-beta", 1)]
    [InlineData("1.0", "1.0.0.0", 0)]
    public void Compare_is_positive_when_the_second_version_is_the_newer(string first, string second, int expected)
    {
        Assert.Equal(expected, Version.Compare(first, second));
        // CompareTo has the opposite sign to the static Compare, so swapping one for the other
        // reverses a sort.
        Assert.Equal(-expected, new Version(first).CompareTo(second));
    }

    /// <summary>
    /// Hours do not roll over into days: 90061 seconds are 25 hours, 1 minute and 1 second.
    /// </summary>
    [Theory]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "25:01:01")]
    public void Compact_times_show_hours_from_the_first_on(int seconds, string expected) =>
        Assert.Equal(expected, KorvelSDK.Utils.TimeUtils.FormatCompact(seconds));

    [Fact]
    public void A_formula_read_from_json_truncates_its_result() => Assert.Equal(
        49,
        new FormulaCalculator(FormulaCoefs.FromJson("""{"a": 2, "b": 1, "c": 2, "d": 0.5}""")!).Calculate(3));

    [Fact]
    public void Searches_fall_back_and_a_shuffle_loses_nothing()
    {
        using var app = TestApp.WithScene();
        int[] numbers = [.. Enumerable.Range(0, 20)];
        // The first match of n < 5 is 0; with no match the last element, 19, is returned.
        Assert.Equal((0, 19), (numbers.FindOrLast(n => n < 5), numbers.FindOrLast(_ => false)));
        Assert.Null(((string[]?)null).FindOrNull(_ => true));
        // The text 12 is a number but names no day, so the default is returned instead of an
        // undefined enum value.
        Assert.Equal(DayOfWeek.Friday, EnumUtils.GetEnumValueOrDefault("12", DayOfWeek.Friday));

        ArrayExtensions.Shuffle(numbers);

        // Twenty numbers make the original order a very unlikely outcome; with just a few, a
        // correct shuffle could fail here.
        Assert.NotEqual(Enumerable.Range(0, 20), numbers);
        Assert.Equal(Enumerable.Range(0, 20), numbers.Order());
    }

    /// <summary>
    /// Enum.TryParse would take padded text, signed numbers, comma lists and undefined numbers such
    /// as 7; the helper must turn them down. Saturday is the default because it is not the enum's
    /// zero value, so a plain default(DayOfWeek) cannot pass for it.
    /// </summary>
    [Theory]
    [InlineData("Friday", DayOfWeek.Friday)]
    [InlineData("2", DayOfWeek.Tuesday)]
    [InlineData("friday", DayOfWeek.Saturday)]
    [InlineData(" Friday", DayOfWeek.Saturday)]
    [InlineData("Friday ", DayOfWeek.Saturday)]
    [InlineData("Monday, Tuesday", DayOfWeek.Saturday)]
    [InlineData("+2", DayOfWeek.Saturday)]
    [InlineData(" 2", DayOfWeek.Saturday)]
    [InlineData("7", DayOfWeek.Saturday)]
    [InlineData("", DayOfWeek.Saturday)]
    [InlineData(null, DayOfWeek.Saturday)]
    public void An_enum_member_is_read_from_its_exact_name_or_number_only(string? text, DayOfWeek expected) =>
        Assert.Equal(expected, EnumUtils.GetEnumValueOrDefault(text, DayOfWeek.Saturday));

    [Fact]
    public void A_reference_counter_tells_only_of_the_first_and_the_last_reference()
    {
        using var app = TestApp.WithScene();
        var counter = new RefCounterProvider();
        List<bool> held = [];
        counter.AddListener(() => held.Add(counter.NotEmpty));

        // The count for a runs 1, 2, 1, 0, and listeners hear the steps to 1 and back to 0. The
        // fifth call releases what is no longer held, which logs an error and notifies nobody.
        foreach (bool acquire in new[] { true, true, false, false, false })
            counter.Apply("a", acquire);

        Assert.Equal([true, false], held);
        Assert.Equal("[release] Owner a not found.", Assert.Single(app.Log.TakeErrors()).Message);
    }

    [Fact]
    public void A_pool_reuses_what_comes_back_and_never_hands_one_copy_to_two_owners()
    {
        var pool = new SceneObjectPool<Spark>
        {
            template = new("spark", () => new() { Components = [new Spark()] }),
            poolSize = 1,
        };
        var parent = new SceneObject();
        using var app = TestApp.WithScene(() => [new() { Components = [pool] }, parent]);

        var first = pool.Create(Vector2.Zero, 0, parent);
        first.Dispose();
        // A repeated Dispose must not store the copy twice, or two later calls to Create could
        // return the same object.
        first.Dispose();
        Assert.Equal((false, pool.SceneObject), (first.SceneObject.Active, first.SceneObject.Parent));

        Assert.Same(first, pool.Create(new(3, 4), 90, parent));
        Assert.True(first.SceneObject.Active);
        Assert.Equal((new Vector2(3, 4), 2), (first.SceneObject.Position, first.Resets));
        // The one returned copy is in use again, so the pool has to make another, recognised by
        // its zero Resets. A copy stored twice would come back here with 2.
        Assert.Equal(0, pool.Create(Vector2.Zero, 0, parent).Resets);
    }

    [Theory]
    [InlineData("b", false, true)]
    [InlineData("unknown", true, false)]
    public void A_selector_shows_the_named_variant_or_else_the_first(string style, bool aShows, bool bShows)
    {
        var (a, b) = (new SceneObject(), new SceneObject());

        new TestableEntrySelector { entries = [new("a", a), new("b", b)] }.Init(style);

        Assert.Equal((aShows, bShows), (a.Active, b.Active));
    }

    [Fact]
    public void A_view_that_is_hidden_goes_when_its_closing_animation_has_ended()
    {
        var animator = new Animator
        {
            States =
            [
                new("open", 0.2f, _ => { }) { When = ("active", true) },
                new("close", 0.2f, _ => { })
                {
                    // Clearing the flag enters this state; after 0.2 seconds it moves on to
                    // closed, and that exit is what deactivates the object. Without a state to
                    // move to, OnExit would have no transition to run on.
                    When = ("active", false),
                    Next = "closed",
                    OnExit = DeactivateOnExit.OnStateExit,
                },
                new("closed", 0, _ => { }),
            ],
        };
        var view = new ScreenView { animator = animator };
        using var app = TestApp.WithScene(() => [new() { Components = [animator, view] }]);

        view.Toggle(true);
        Assert.Equal("open", animator.CurrentState);
        view.Toggle(false);
        // At 0.1 of 0.2 seconds the view must still be active; the next run brings the total to
        // 0.3, past the end of the animation.
        app.Run(0.1f);
        Assert.True(view.SceneObject.Active);
        app.Run(0.2f);
        Assert.False(view.SceneObject.Active);
    }

    sealed class Spark : Component, IPoolable
    {
        /// <summary>
        /// Null until AttachPool is called, so a Spark that no pool has taken on cannot be
        /// disposed.
        /// </summary>
        Action<IPoolable>? _returnToPool;

        public int Resets { get; private set; }

        public SceneObject sceneObject => SceneObject;

        public void AttachPool(Action<IPoolable> returnToPool) => _returnToPool = returnToPool;

        public void ResetToDefaults() => Resets++;

        /// <summary>
        /// Passes every call on without checking for repeats, which leaves it to the pool to notice
        /// a second return.
        /// </summary>
        public void Dispose() => _returnToPool!(this);
    }
}
