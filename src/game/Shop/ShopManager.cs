using Plinkara.Scripts.GUIScripts.ShopGUI;

/// <summary>
/// Another way to fill the shop: two free skins and one price for the rest. A scene that uses it gives
/// <see cref="ShopHandler"/> no skins of its own.
/// </summary>
public sealed class ShopManager : Component
{
    public required IReadOnlyList<Sprite> _skins;
    public required SceneObject _container;
    public required Template<Skin> _skinTemplate;
    public int _defaultSkinCost = 200;

    protected override void OnStarted() =>
        ShopHandler.instance.BuildCards(_skins, _skinTemplate, _container, freeCount: 2, _ => _defaultSkinCost);
}
