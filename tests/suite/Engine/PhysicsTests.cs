/*
 * Checks the physics step on whole scenes of moving circles, boxes and triggers, often at speeds
 * where a circle crosses more than a wall's thickness in one step. A test calls Start first, since
 * the helpers add to the scene that is then current, and builds its scene from Ball, Box, Place
 * and Arena. It then advances the app and compares positions and velocities with values worked out
 * by hand or by a cast. Contacts and trigger entries are read from the Recorder that Ball and
 * Place put beside the body or collider.
 */
namespace Bumpvale.Tests.Engine;

public sealed class PhysicsTests
{
    /// <summary>
    /// World radius of a Ball: its child is scaled by 0.2, which turns the default collider radius
    /// of 0.5 into 0.1.
    /// </summary>
    const float Radius = 0.1f;

    /// <summary>
    /// At 100 units a second a circle moves 2 units in one such step, a hundred times the thickness
    /// of the arena's walls.
    /// </summary>
    static readonly TimeSpan OneStep = TimeSpan.FromSeconds(0.02);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(100)]
    public void Circles_keep_their_speed_and_stay_out_of_walls_and_boxes(float speed)
    {
        using var app = Start();
        var solids = Arena();
        // The headings run from 3 to 357.9 degrees, all the way round. Starting in one place works
        // only because circles do not collide with each other.
        var balls = Enumerable.Range(0, 40).Select(i => Ball(new(0, -2.5f), Heading(i * 9.1f + 3) * speed)).ToList();

        for (int step = 0; step < 400; step++)
        {
            app.Step(OneStep);
            foreach (var ball in balls)
            {
                Assert.Equal(speed, ball.Velocity.Length(), speed * 1e-4f);
                Assert.True(MathF.Abs(ball.Position.X) < 3 && MathF.Abs(ball.Position.Y) < 3);
                // A circle may sink at most a thousandth into a box.
                Assert.DoesNotContain(solids, solid => Distance(solid.Bounds, ball.Position) < Radius - 1e-3f);
            }
        }
        // Whatever a circle bounces off is convex and stands still, so the next bounce must be off something else:
        // the same one twice in a row is a contact reported twice, or a circle that sticks or slides along it.
        Assert.All(balls, ball =>
        {
            var contacts = ball.Get<Recorder>()!.Contacts;
            Assert.NotEmpty(contacts);
            Assert.All(contacts.Zip(contacts.Skip(1)), pair => Assert.NotEqual(pair.First.Other, pair.Second.Other));
        });
        // A contact is reported to both sides, so the two totals must match.
        Assert.Equal(
            balls.Sum(ball => ball.Get<Recorder>()!.Contacts.Count),
            solids.Sum(solid => solid.Get<Recorder>()!.Contacts.Count));
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(40, 100)]
    [InlineData(88, 30)]
    public void Boxes_that_abut_reflect_like_one_wall_with_one_contact(float degrees, float speed)
    {
        using var app = Start();
        // The boxes meet at multiples of 0.79, and their lower faces form one line at y = 0.
        var row = Enumerable.Range(-8, 16).Select(i => Box(new(i * 0.79f + 0.395f, 0.5f), new(0.79f, 1))).ToList();
        var velocity = Heading(degrees) * speed;
        // The circles are aimed up to 0.08 either side of the seam at x = 0, so it lies within
        // their radius when they touch. Starting 0.03 seconds back puts the touch one and a half
        // steps in, in the middle of a step.
        var balls = Enumerable.Range(-20, 41)
            .Select(i => Ball(new Vector2(i * 0.004f, -Radius) - velocity * 0.03f, velocity)).ToList();

        Run(app, steps: 4);

        Assert.All(balls, ball =>
        {
            Assert.True(Vector2.Distance(velocity with { Y = -velocity.Y }, ball.Velocity) < speed * 1e-3f);
            Assert.Single(ball.Get<Recorder>()!.Contacts);
        });
        Assert.Equal(balls.Count, row.Sum(box => box.Get<Recorder>()!.Contacts.Count));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(100)]
    public void A_trigger_is_entered_once_for_each_pass(float speed)
    {
        using var app = Start();
        // The centres pass 0.14 apart and the radii add up to 0.15, so the overlap lasts for only
        // about 0.11 units of travel, while a step at speed 100 covers 2.
        var trigger = Place(new CircleCollider { Radius = 0.05f, IsTrigger = true }, new(0.14f, 0));
        Box(new(0, 1), new(4, 1));
        var ball = Ball(new(0, -0.4f), new(0, speed));

        // The circle turns back at y = 0.4, under the box, and crosses the trigger again on its
        // way down.
        app.RunUntil(() => ball.Position.Y < -0.5f);

        Assert.Equal(2, trigger.Get<Recorder>()!.Entries.Count);
        Assert.Equal([trigger, trigger], ball.Get<Recorder>()!.Entries);
    }

    [Theory]
    [InlineData(0.03f)]
    [InlineData(5)]
    public void A_box_carried_by_its_parent_enters_a_trigger_once(float stride)
    {
        using var app = Start();
        var line = Place(new BoxCollider { Size = new(4, 0.01f), IsTrigger = true }, new(0, -2));
        var box = new BoxCollider();
        var row = Scene.Add(
            new() { Children = [new() { Components = [new Body { Kind = BodyKind.Kinematic }, box] }] });

        // With a stride of 5 the box jumps from 0 to -5, and no step ends with it on the line at
        // -2. With 0.03 it overlaps the line for many steps, which must still count as one entry.
        for (Run(app, steps: 1); row.Position.Y > -4; Run(app, steps: 1))
            row.Position -= new Vector2(0, stride);

        Assert.Equal([box], line.Get<Recorder>()!.Entries);
    }

    [Fact]
    public void A_descending_box_pushes_a_circle_ahead_of_it()
    {
        using var app = Start();
        var box = Box(new(0, 0.7f), new(40, 1));
        var ball = Ball(Vector2.Zero, new(8, 0.1f));

        for (int step = 0; step < 30; step++)
        {
            // The box comes down at 0.03 / 0.02 = 1.5 units a second. A circle merely reflected
            // would leave at 0.1 and be overtaken, so it has to be pushed along, and without a
            // second contact.
            box.SceneObject.Position -= new Vector2(0, 0.03f);
            app.Step(OneStep);
        }

        Assert.True(ball.Position.Y < box.Bounds.Y - Radius);
        Assert.Single(ball.Get<Recorder>()!.Contacts);
    }

    [Fact]
    public void Circles_pass_through_each_other_and_through_ignored_layers_and_colliders()
    {
        using var app = Start();
        var ball = Ball(Vector2.Zero, new(0, 8));
        Ball(new(0, 1), new(0, -8));
        Box(new(0, 2), Vector2.One).SceneObject.Layer = 5;
        Physics.IgnoreLayers(5, 0);
        Physics.IgnorePair(Box(new(0, 3), Vector2.One), ball.GetInChildren<Collider>()!);
        var stopper = Place(new CircleCollider(), new(0, 5));

        // In 0.6 seconds the circle can travel 4.8 units, enough to pass both ignored boxes and
        // touch the stopper with its centre at y = 4.4.
        Run(app, steps: 30);

        var contact = Assert.Single(ball.Get<Recorder>()!.Contacts);
        Assert.Equal(stopper, contact.Other);
        Assert.True(Vector2.Distance(new(0, 4.5f), contact.Point) < 1e-4f);
        // The stopper is told of the object that holds the body, not of the child that holds the
        // collider.
        Assert.Equal(ball.SceneObject, Assert.Single(stopper.Get<Recorder>()!.Contacts).OtherObject);
    }

    [Fact]
    public void A_collider_can_be_swapped_and_a_body_destroyed_in_flight()
    {
        using var app = Start();
        var zone = Place(new BoxCollider { Size = new(9, 9), IsTrigger = true }, Vector2.Zero);
        Box(new(0, 2.5f), Vector2.One);
        var ball = Ball(Vector2.Zero, new(0, 8));
        Run(app, steps: 2);

        ball.SceneObject.Children[0].Destroy();
        ball.SceneObject.Add(new() { Components = [new CircleCollider { Radius = 0.5f }] });
        Run(app, steps: 8);
        // Ten steps at speed 8 make 1.6 units. With the new radius of 0.5 the circle turns at y =
        // 1.5 and is back at 1.4; with the old one it would be at 1.6.
        Assert.Equal(1.4f, ball.Position.Y, 1e-3f);
        // Replacing the collider inside the zone is not a second entry.
        Assert.Single(zone.Get<Recorder>()!.Entries);

        ball.Destroy();
        // One step lets the destruction take effect before the position is noted.
        Run(app, steps: 1);
        var rest = ball.Position;
        Run(app, steps: 5);
        Assert.Equal(rest, ball.Position);
    }

    [Fact]
    public void Forces_act_for_one_step_and_gravity_for_all()
    {
        using var app = Start();
        var body = Scene.Add(new()).Attach(new Body { Mass = 2, Inertia = 2 });
        body.AddForce(new(400, 0));
        body.AddTorque(100);

        Run(app, steps: 50);

        // The force acts for one step: 400 / 2 * 0.02 gives a speed of 4, hence 4 units in a
        // second. The torque likewise gives 100 / 2 * 0.02 = 1 radian a second.
        Assert.Equal(4, body.Position.X, 1e-3f);
        Assert.Equal(-9.81f, body.Velocity.Y, 1e-3f);
        Assert.Equal(Maths.DegreesPerRadian, body.SceneObject.Rotation, 1e-2f);
    }

    [Fact]
    public void A_cast_finds_the_point_that_a_circle_then_touches()
    {
        using var app = Start();
        Arena();
        // The trigger stands in the way, so the casts must skip it by its layer to agree with the
        // circles, which pass through it.
        Place(new BoxCollider { IsTrigger = true }, new(0, -1.5f)).SceneObject.Layer = Physics.IgnoreCastsLayer;
        var origin = new Vector2(0.2f, -2.5f);
        var hits = Enumerable.Range(-75, 150).Select(i => Physics.CircleCast(origin, Radius, Heading(i), 40)).ToList();
        var balls = Enumerable.Range(-75, 150).Select(i => Ball(origin, Heading(i) * 8)).ToList();

        // This is 9.6 units of travel, more than the arena's diagonal, so each circle has touched
        // something.
        Run(app, steps: 60);

        foreach (var (hit, ball) in hits.Zip(balls))
        {
            var contact = ball.Get<Recorder>()!.Contacts[0];
            Assert.Equal(contact.Other, hit.Collider);
            Assert.True(Vector2.Distance(contact.Point, hit.Point) < 1e-3f);
        }
    }

    [Fact]
    public void Casts_can_be_told_to_ignore_what_they_start_in()
    {
        using var app = Start();
        var (around, ahead) = (Box(Vector2.Zero, Vector2.One), Box(new(0, 3), Vector2.One));
        Assert.Equal(around, Physics.CircleCast(Vector2.Zero, Radius, Vector2.UnitY, 9).Collider);

        Physics.CastsStartInColliders = false;

        Assert.Equal(ahead, Physics.CircleCast(Vector2.Zero, Radius, Vector2.UnitY, 9).Collider);
        // The face at y = 2.5 is met after 2.4 units, so a range of 2 falls short.
        Assert.Null(Physics.CircleCast(Vector2.Zero, Radius, Vector2.UnitY, 2).Collider);
    }

    [Fact]
    public void A_body_is_drawn_at_an_even_pace_between_steps()
    {
        using var app = Start();
        var ball = Ball(Vector2.Zero, new(6, 0)).SceneObject;
        app.Step(2);

        for (int frame = 0; frame < 12; frame++)
        {
            float before = ball.Position.X + ball.DrawOffset.X;
            app.Step();
            // In 1/60 of a second the picture moves 6 / 60 = 0.1, whereas the body moves 0.12 per
            // physics step; DrawOffset makes up the difference.
            Assert.Equal(0.1f, ball.Position.X + ball.DrawOffset.X - before, 1e-3f);
        }
    }

    [Fact]
    public void A_step_allocates_nothing()
    {
        using var app = Start();
        Arena();
        Place(new CircleCollider { IsTrigger = true }, new(0, -1));
        for (int i = 0; i < 50; i++)
            Ball(new(0, -2.5f), Heading(i * 7) * 20);
        // Growing contact lists would be counted as allocations.
        Scene.FindAll<Recorder>().ForEach(recorder => recorder.Enabled = false);
        // These steps stay outside the measurement, so that what is allocated once at first use is
        // not counted.
        Run(app, steps: 50);

        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            for (int step = 0; step < 50; step++)
                app.App.Physics.Step(Time.FixedDelta);
        }));
    }

    static TestApp Start()
    {
        var app = TestApp.WithScene();
        app.Step();
        return app;
    }

    static void Run(TestApp app, int steps)
    {
        for (int step = 0; step < steps; step++)
            app.Step(OneStep);
    }

    static Vector2 Heading(float degrees) => Vector2.UnitY.Rotated(degrees);

    /// <summary>
    /// Clamping gives the nearest point of the box, so a point inside it has distance 0.
    /// </summary>
    static float Distance(Rect box, Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));

    /// <summary>
    /// Four walls enclose three rows of three boxes; i / 3 is a whole-number division that gives
    /// the row. Each row rests on the one below, shifted by half a box, which leaves steps and
    /// corners to bounce in.
    /// </summary>
    static List<Collider> Arena() =>
    [
        Box(new(-3, 0), new(0.02f, 7)), Box(new(3, 0), new(0.02f, 7)),
        Box(new(0, -3), new(7, 0.02f)), Box(new(0, 3), new(7, 0.02f)),
        .. Enumerable.Range(0, 9).Select(i => Box(new(i % 3 * 1.6f - 1.9f + i / 3 * 0.4f, i / 3 * 0.8f), new(0.8f))),
    ];

    static Collider Box(Vector2 position, Vector2 size) => Place(new BoxCollider { Size = size }, position);

    static Collider Place(Collider collider, Vector2 position)
    {
        Scene.Add(new() { LocalPosition = position, Components = [collider, new Recorder()] });
        return collider;
    }

    /// <summary>
    /// The collider sits on a child, while the body and the recorder sit on its parent, so contacts
    /// must be reported to the body's object.
    /// </summary>
    static Body Ball(Vector2 position, Vector2 velocity) => Scene.Add(new()
    {
        LocalPosition = position,
        Components = [new Body { GravityScale = 0, Velocity = velocity }, new Recorder()],
        Children = [new() { LocalScale = new(2 * Radius), Components = [new CircleCollider()] }],
    }).Require<Body>();

    sealed class Recorder : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];

        public List<Collider> Entries { get; } = [];

        public void OnContact(Contact contact) => Contacts.Add(contact);

        public void OnTriggerEntered(Collider other) => Entries.Add(other);
    }
}
