using KorvelSDK.Variables;

namespace Plinkara.Scripts.Prototype;

/// <summary>Publishes where the screen's edges lie in the world, and builds a wall behind each.</summary>
public sealed class ScreenBoundsManager : Component
{
    public Camera? mainCamera;

    /// <summary>Left, right, top and bottom.</summary>
    public required Vector4Variable screenBounds;

    public float colliderThickness = 0.5f;

    protected override void OnCreate()
    {
        mainCamera ??= Camera.Main!;
        var (min, max) = (mainCamera.ScreenToWorld(Vector2.Zero), mainCamera.ScreenToWorld(Screen.Size));
        screenBounds.Value = new(min.X, max.X, max.Y, min.Y);

        float half = colliderThickness / 2;
        Vector2 upright = new(colliderThickness, 2 * max.Y), level = new(2 * max.X, colliderThickness);
        SceneObject.Add(new SceneObject("ScreenBounds").Holding(
            Wall(new(min.X - half, 0), upright),
            Wall(new(max.X + half, 0), upright),
            Wall(new(0, max.Y + half), level),
            Wall(new(0, min.Y - half), level).With(new BottomEdgeCollider())));
    }

    static SceneObject Wall(Vector2 centre, Vector2 size) =>
        new SceneObject("EdgeCollider") { LocalPosition = centre }.With(new BoxCollider { Size = size });
}

/// <summary>Stops every ball that touches its wall.</summary>
public sealed class BottomEdgeCollider : Component, IContactListener
{
    void IContactListener.OnContact(Contact contact) => contact.OtherObject.Get<ITestBall>()?.StopBall();
}

static class ScreenBounds
{
    /// <summary>What <see cref="ScreenBoundsManager"/> has published, as a rectangle.</summary>
    public static Rect AsRect(this Vector4Variable bounds) =>
        Rect.Between(new(bounds.Value.X, bounds.Value.W), new(bounds.Value.Y, bounds.Value.Z));
}
