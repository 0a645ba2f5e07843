using VXKit;

namespace Plinkara.Scripts.GUIScripts.ShopGUI;

/// <summary>Builds a card and a ball for each skin, and holds the ball that those in play copy.</summary>
public sealed class ShopHandler : Published<ShopHandler>, IGameGUI
{
    public const string BoughtItemsKey = "BOUGHTITEMS";
    public const string ItemToUseKey = "SHOPITEMTOUSE";

    const int FirstAtDoubleCost = 4;
    const int FirstAtTripleCost = 13;

    public Camera? m_Camera;

    /// <summary>In the shop's order. The first is free, and fewer than two make no shop.</summary>
    public required IReadOnlyList<Sprite> _skins;

    public required SceneObject _container;
    public required Template<Skin> _skinTemplate;
    public required Template<ShopItem> _playerTemplate;
    public int _defaultSkinCost = 200;

    /// <summary>What the balls copy. Null until the skins are built.</summary>
    public ShopItem? shopItemToUse;

    List<Skin>? _skinCache;

    public void Activate()
    {
        GUIManager.instance.OpenShopGUI();
        SetBrowsing(true);
    }

    public void Deactivate()
    {
        SetBrowsing(false);
        GUIManager.instance.HideShopGUI();
    }

    public void ReApplySkin()
    {
        if (_skinCache is null)
            VXLogger.Log("Reapply skin fail");
        else
            _skinCache.Find(card => card.SceneObject.Name == Skin.SkinCurrentName)?.ApplySkin();
    }

    /// <summary>In the order of purchase, and with an empty name at the end.</summary>
    public List<string> GetBoughtItemsNames() => [.. GamePrefsManager.GetString(BoughtItemsKey).Split(',')];

    /// <summary>Builds the ball for a skin and makes it the one to use.</summary>
    public void InitPlayerWithSkin(SkinParameters skin)
    {
        shopItemToUse = _playerTemplate.Instantiate(ShopBallsContainer.instance.SceneObject);
        shopItemToUse.SceneObject.Name = skin.Name;
        shopItemToUse.sprite.Sprite = skin.Sprite;
    }

    public void AddCoins(int amount) => ScoreHandler.instance.specialPoints += amount;

    /// <summary>Builds a card and a ball for each sprite, unless there is nothing to choose between.</summary>
    internal List<Skin> BuildCards(
        IReadOnlyList<Sprite> sprites,
        Template<Skin> template,
        SceneObject container,
        int freeCount,
        Func<int, int> costOf)
    {
        if (sprites.Count < 2)
            return [];

        var bought = GetBoughtItemsNames();
        return [.. sprites.Select(BuildCard)];

        Skin BuildCard(Sprite sprite, int place)
        {
            bool isLocked = place >= freeCount && !bought.Contains(sprite.Name);
            var skin = new SkinParameters(sprite.Name, costOf(place), sprite, isLocked);
            var card = template.Build().Named(sprite.Name).Require<Skin>();
            card.InitSkin(skin);
            container.Add(card.SceneObject);
            InitPlayerWithSkin(skin);
            return card;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Camera ??= Camera.Main;
    }

    protected override void OnStarted()
    {
        SpawnShopItems();
        Input.MultiTouchEnabled = false;
        ReApplySkin();
    }

    static void SetBrowsing(bool isOpen)
    {
        ShopCamera.instance.CameraActive(isOpen);
        ScrollHandler.instance.Enabled = isOpen;
    }

    void SpawnShopItems() => _skinCache = BuildCards(_skins, _skinTemplate, _container, freeCount: 1, CostOf);

    int CostOf(int place) => _defaultSkinCost * place switch
    {
        < FirstAtDoubleCost => 1,
        < FirstAtTripleCost => 2,
        _ => 3,
    };
}
