namespace Plinkara.Scripts;

/// <summary>Names the role of its object for the code that handles contacts.</summary>
public sealed class Tag : Component
{
    public const string MAINBALL = "MainBall";
    public const string BALL = "Ball";
    public const string BOUNDS = "GameBounds";
    public const string BRICK = "Brick";

    public string value = "";
}

public static class TagManager
{
    /// <summary>The object's <see cref="Tag"/>, or the empty text.</summary>
    public static string GetTag(SceneObject? sceneObject) => sceneObject?.Get<Tag>()?.value ?? "";

    /// <summary>A ball's collider sits on its skin, one level below the tag.</summary>
    public static bool BelongsToBall(Collider collider) => GetTag(collider.SceneObject.Parent) == Tag.BALL;
}
