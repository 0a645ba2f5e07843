using Plinkara.Scripts;

/// <summary>Opens the shop over whatever is showing.</summary>
public sealed class ShopButton : Component
{
    public void OpenShop() => GUIManager.instance.ShowShopGUI();
}
