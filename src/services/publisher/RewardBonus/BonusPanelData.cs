namespace QuorvantSDK;

/// <summary>What both bonus popups are opened with. The amount and the placement follow the opening.</summary>
public abstract record UIPopupBonusPanelData : UIPanelData
{
    public string title = "";
    public string body = "";

    /// <summary>A format for the amount.</summary>
    public string coinCounter = "";

    public ReactiveProperty<float> CoinAmount = new(0);

    /// <summary>Of the rewarded advertisement.</summary>
    public string PlacementId = "";
}

public sealed record UIPopupInactivityBonusPanelData : UIPopupBonusPanelData
{
    public const string PanelName = "PanelPopupInactivityBonus";

    public UIPopupInactivityBonusPanelData() => panelName = PanelName;
}

public sealed record UIPopupMidEndSessionsBonusPanelData : UIPopupBonusPanelData
{
    public const string PanelName = "PanelPopupMidEndSessionsBonus";

    public bool isMidSession;

    /// <summary>Seconds until the close button shows.</summary>
    public float closeDelay = 3;

    public Action? OnCancelCallback;
    public Action? OnSuccessCallback;

    public UIPopupMidEndSessionsBonusPanelData() => panelName = PanelName;
}
