namespace QuorvantSDK;

/// <summary>The stack of the platform SDK's open panels. It serves the <see cref="UIGameEvent"/> channel.</summary>
public sealed partial class UIManager : GameEventListener
{
    const int OnTop = int.MaxValue;

    public required UIButtonManager _uiButtonManager;

    /// <summary>The parent of the panels and of the back cover.</summary>
    public required SceneObject _panelContainer;

    public List<Template<UIPanel>> _containerTemplates = [];

    readonly List<UIPanel> _containers = [];

    // Bottom first.
    readonly List<UIPanel> _openedContainers = [];

    public override void OnEventRaised(object? payload, Action? onComplete)
    {
        if (payload is not UIEventData request)
            return;

        ProcessUIEvent(request);
        onComplete?.Invoke();
    }

    public void ProcessUIEvent(UIEventData request)
    {
        switch (request.EventType)
        {
            case UIEventType.ShowPanel:
                ShowPanel(request.TargetName, request.AdditionalData);
                break;
            case UIEventType.HidePanel:
                HidePanel(request.TargetName, request.AdditionalData?.boolValue ?? false);
                break;
            case UIEventType.HideAllPanels:
                CloseAllPanels();
                break;
        }
    }

    public void ShowPanel(string name, UIPanelData? data) => OpenPanel(name, data, OnOpen: null);

    public void HidePanel(string name, bool fromBackground) => ClosePanel(GetPanelByName(name), fromBackground);

    public void HideAllPanels() => CloseAllPanels();

    /// <param name="OnOpen">Runs when the panel is on the stack, before it gets its data.</param>
    /// <returns>The panel or its copy; null, with an error in the log, when none has this name.</returns>
    public UIPanel? OpenPanel(string name, UIPanelData? data, Action? OnOpen)
    {
        if (GetPanelByName(name) is not { } found)
        {
            Log.Error($"[UIManager] There is no panel named '{name}'.");
            return null;
        }

        var panel = Push(found);
        OnOpen?.Invoke();
        panel.Init(data);
        panel.SceneObject.Active = true;
        return panel;
    }

    /// <param name="panel">Null for the top panel. A template's sample stands for its topmost open copy.</param>
    /// <param name="checkModal">Leaves a modal popup open.</param>
    public void ClosePanel(UIPanel? panel, bool checkModal)
    {
        panel ??= GetTopOpenedPanel();
        if (panel is not null && TemplateOf(panel) is { } template)
            panel = _openedContainers.FindLast(open => open.SceneObject.Template == template);
        if (panel is null || (checkModal && panel.containerType == PanelType.PopupModal))
            return;

        _openedContainers.Remove(panel);
        if (GetTopOpenedPanel() is { HasBack: true } top)
        {
            ShowFade(_backCover, show: true, FADE_VALUE, duration: 0);
            _backCover.SiblingIndex = OnTop;
            top.SceneObject.SiblingIndex = OnTop;
        }
        else if (panel.HasBack)
        {
            ShowFade(_backCover, show: false, targetAlpha: 0, FadeSeconds);
        }

        panel.SceneObject.Active = false;
        if (!panel.IsReused)
            panel.SceneObject.Destroy();
        GetTopOpenedPanel()?.OnFront();
    }

    public void CloseAllPanels()
    {
        while (_openedContainers is [var bottom, ..])
            ClosePanel(bottom, checkModal: false);
    }

    public UIPanel? GetTopOpenedPanel(bool onlyFull = false) =>
        _openedContainers.FindLast(panel => !onlyFull || panel.containerType == PanelType.Full);

    /// <summary>A panel of the container, else the sample of a template.</summary>
    public UIPanel? GetPanelByName(string name) =>
        _containers.Find(panel => panel.IsReused && panel.SceneObject.Name == name)
        ?? _containerTemplates.Find(template => template.Name == name)?.Sample;

    protected override void OnCreate()
    {
        _containers.AddRange(_panelContainer.Children.Select(child => child.Get<UIPanel>()).OfType<UIPanel>());
        foreach (var panel in _containers)
            ClosePanel(panel, checkModal: false);
        _coverLoading?.Active = false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _uiButtonManager.OnSmartButtonClicked += OnSmartButtonClicked;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _uiButtonManager.OnSmartButtonClicked -= OnSmartButtonClicked;
    }

    void OnSmartButtonClicked(UIButtonExtension button) =>
        Log.Info($"Smart button clicked: {button.SceneObject.Name}");

    UIPanel Push(UIPanel panel)
    {
        _backCover.SiblingIndex = OnTop;
        ShowFade(_backCover, panel.HasBack, FADE_VALUE, panel.HasBack ? FadeSeconds : 0);
        foreach (var open in _openedContainers.ToArray())
            open.OnBehind();

        if (TemplateOf(panel) is { } template)
        {
            panel = _panelContainer.Add(template.Build().Hidden()).Require<UIPanel>();
            if (panel.IsReused)
                _containers.Add(panel);
        }

        panel.SceneObject.SiblingIndex = OnTop;
        panel.SceneObject.Hidden().Placed(AnchoredRect.Fill());
        if (!_openedContainers.Contains(panel))
            _openedContainers.Add(panel);
        return panel;
    }

    static Template? TemplateOf(UIPanel panel) => panel.SceneObject.Parent is null ? panel.SceneObject.Template : null;
}
