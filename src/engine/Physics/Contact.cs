namespace Bumpvale.Engine;

/// <summary>One bounce, as one of the two sides sees it.</summary>
/// <param name="Normal">Of length 1, pointing away from <paramref name="Other"/>.</param>
public readonly record struct Contact(Collider Other, Vector2 Point, Vector2 Normal)
{
    /// <summary>The object of the other side's body or, if it has none, of its collider.</summary>
    public SceneObject OtherObject => Other.Body?.SceneObject ?? Other.SceneObject;
}

/// <summary>A component beside a collider or its body that hears of each bounce, after the step that held it.</summary>
public interface IContactListener
{
    void OnContact(Contact contact);
}

/// <summary>A component beside a collider or its body that hears when it enters a trigger or is entered.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);
}
