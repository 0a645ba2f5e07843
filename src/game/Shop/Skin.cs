using System.Globalization;
using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.ShopGUI;

/// <param name="Name">The sprite's name, under which a purchase and the choice are stored.</param>
/// <param name="Cost">In coins.</param>
public sealed record SkinParameters(string Name, int Cost, Sprite Sprite, bool IsLocked);

/// <summary>One card of the shop: a tap buys its skin if it must, and applies it.</summary>
public sealed class Skin : Component
{
    const string DefaultName = "ball";
    const float FlipSeconds = 1;

    // The kit's store takes a write only at its next drain, and the outlines must move at once.
    static readonly AppLocal<string> AppliedName =
        new(() => PrefsManager.GetString(ShopHandler.ItemToUseKey, DefaultName));
    static readonly AppLocal<Action?> ChangeListeners = new();

    public required SceneObject _mainPanel;
    public required SceneObject _lineFlip;
    public required Image _skinImage;
    public required Image _lock;
    public required Text _costText;
    public required SceneObject _costTransform;

    /// <summary>The outline of the applied card.</summary>
    public required SceneObject _panelActive;

    /// <summary>The card's width during a flip, as a share of the whole.</summary>
    public required Curve _curve;

    public float lineFrom = 0.1f;
    public float lineTo = 0.9f;

    /// <summary>Raised when a skin is applied.</summary>
    public static event Action _onChanged
    {
        add => ChangeListeners.Value += value;
        remove => ChangeListeners.Value -= value;
    }

    public static string SkinCurrentName => AppliedName.Value;

    public SkinParameters _skinParam { get; private set; } = null!;

    public Vector2 originalScale { get; private set; }

    /// <summary>Must be called before the card is first shown.</summary>
    public void InitSkin(SkinParameters parameters)
    {
        _skinParam = parameters;
        _skinImage.Sprite = parameters.Sprite;
        ResetUI(parameters.IsLocked);
    }

    public void BuySkin()
    {
        if (_skinParam.IsLocked)
            TryUnlock();
        if (!_skinParam.IsLocked)
            ApplySkin();
        SetOutline();
    }

    public void ApplySkin()
    {
        AppliedName.Value = _skinParam.Name;
        PrefsManager.SetString(ShopHandler.ItemToUseKey, _skinParam.Name);
        PrefsManager.Save();
        ShopHandler.instance.shopItemToUse = ShopBallsContainer.instance.ItemNamed(_skinParam.Name);
        ChangeListeners.Value?.Invoke();
    }

    /// <summary>Turns the card over, buying its skin half-way. A tap does not use it: it buys at once.</summary>
    public IEnumerator<Wait> Flip()
    {
        bool isFlipped = false;
        return Motions.Over(FlipSeconds, progress =>
        {
            if (progress >= 0.5f && !isFlipped)
            {
                isFlipped = true;
                if (_skinParam.IsLocked)
                    TryUnlock();
            }
            PoseFlip(_curve.Evaluate(progress), isFlipped);
        });
    }

    protected override void OnCreate()
    {
        originalScale = SceneObject.LocalScale;
        SceneObject.Require<Button>().OnClick.AddListener(BuySkin);
    }

    protected override void OnEnabled()
    {
        SetOutline();
        _onChanged += SetOutline;
        _costText.Value = _skinParam.Cost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisabled() => _onChanged -= SetOutline;

    void TryUnlock()
    {
        if (ScoreHandler.instance.specialPoints < _skinParam.Cost)
        {
            ShopGUI.instance.OnNotEnoughCoins();
            return;
        }

        // Recorded before the payment, whose flush then takes both to the disk together.
        if (!ShopHandler.instance.GetBoughtItemsNames().Contains(_skinParam.Name))
        {
            string bought = GamePrefsManager.GetString(ShopHandler.BoughtItemsKey);
            GamePrefsManager.SetString(ShopHandler.BoughtItemsKey, $"{bought}{_skinParam.Name},");
        }
        ScoreHandler.instance.specialPoints -= _skinParam.Cost;
        _skinParam = _skinParam with { IsLocked = false };
        ResetUI(isLock: false);
    }

    void ResetUI(bool isLock)
    {
        _costTransform.Active = _lock.SceneObject.Active = isLock;
        _skinImage.SceneObject.Active = !isLock;
        SetOutline();
    }

    void SetOutline() => _panelActive.Active = _skinParam.Name == SkinCurrentName;

    void PoseFlip(float width, bool isFlipped)
    {
        _mainPanel.LocalScale = _mainPanel.LocalScale with { X = width };
        float anchor = Maths.Lerp(lineFrom, lineTo, 0.5f + (isFlipped ? 0.5f : -0.5f) * width);
        var edge = _lineFlip.Rect;
        edge.AnchorMin = edge.AnchorMin with { X = anchor };
        edge.AnchorMax = edge.AnchorMax with { X = anchor };
        edge.AnchoredPosition = edge.AnchoredPosition with { X = 0 };
        _lineFlip.LocalScale = _lineFlip.LocalScale with { X = 1 - width };
    }
}
