using Plinkara.Scripts.GUIScripts.ShopGUI;

namespace Plinkara.Scripts;

// The look that was chosen in the shop.
public sealed partial class Ball
{
    public string currentBallSpriteName { get; private set; } = "";

    /// <summary>Skins differ only in their picture and their scale, so the child that bounces is kept.</summary>
    public void SetBallSpriteFromShop()
    {
        var chosen = ShopHandler.instance.shopItemToUse!;
        var skin = GetInChildren<BallSprite>(includeInactive: true)!.SceneObject;
        skin.Require<SpriteRenderer>().Sprite = chosen.sprite.Sprite;
        skin.LocalScale = chosen.originalScale;
        skin.Name = currentBallSpriteName = chosen.SceneObject.Name;
        if (IsResting)
            _mainBallSpriteChanged.Raise();
    }

    void FollowShop()
    {
        if (ShopHandler.instance?.shopItemToUse is { } chosen && chosen.SceneObject.Name != currentBallSpriteName)
            SetBallSpriteFromShop();
    }
}
