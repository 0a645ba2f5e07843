namespace VXKit.UserConsent;

/// <summary>Asks for consent to advertising and to analytics, and lists the partners' privacy policies.</summary>
public sealed class GDPRPanel : Component
{
    public Toggle _toggleAnalytics = null!;
    public Toggle _toggleAds = null!;
    public Text _textMain = null!;
    public Text _textAnalytics = null!;
    public Text _textAds = null!;
    public SceneObject _linksContainer = null!;
    public Template<GdprLinkButton> _linkTemplate = null!;

    readonly List<GdprLinkButton> _links = [];
    Action<bool, bool>? _onConsent;

    /// <param name="ads">The choice so far.</param>
    /// <param name="analytics">The choice so far.</param>
    /// <param name="onConsent">Gets the new choices for advertising and for analytics.</param>
    public void Show(GdprData texts, bool ads, bool analytics, Action<bool, bool> onConsent)
    {
        _onConsent = onConsent;
        (_toggleAds.IsOn, _toggleAnalytics.IsOn) = (ads, analytics);
        (_textMain.Value, _textAnalytics.Value, _textAds.Value) = (texts.MainText, texts.AnalyticsText, texts.AdsText);
        SetLinks(texts.LinkLines);
        SceneObject.Active = true;
    }

    /// <inheritdoc cref="GDPRConsentProvider.SetPageIndex"/>
    public void SetPage(int page) => GDPRConsentProvider.SetPageIndex(page);

    public void Accept()
    {
        Log.Info($"ACCEPT {_toggleAnalytics.IsOn}  {_toggleAds.IsOn}");
        _onConsent?.Invoke(_toggleAds.IsOn, _toggleAnalytics.IsOn);
        SceneObject.Active = false;
    }

    void SetLinks(IEnumerable<string> lines)
    {
        foreach (var old in _links)
            old.SceneObject.Hidden().Destroy();
        _links.Clear();
        foreach (string line in lines)
        {
            _links.Add(_linkTemplate.Instantiate(_linksContainer));
            _links[^1].SetLine(line);
        }
    }
}
