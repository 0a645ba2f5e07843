namespace Plinkara.Scripts;

/// <summary>A ball in one skin, kept out of sight for the balls in play to copy.</summary>
public sealed class ShopItem : Component
{
    public required SpriteRenderer sprite;
    public int price;
    public bool unlocked;
    public bool unlockedByDefault;

    public Vector2 originalScale { get; private set; }

    public void Buy() => unlocked = true;

    protected override void OnCreate() => originalScale = SceneObject.LocalScale;
}

/// <summary>The parent of the <see cref="ShopItem"/>s, each of which is named after its skin.</summary>
public sealed class ShopBallsContainer : Published<ShopBallsContainer>
{
    public ShopItem ItemNamed(string name) =>
        SceneObject.Children.First(child => child.Name == name).Require<ShopItem>();
}
