namespace VXLocalization;

/// <summary>Makes the button on its object step through the enabled languages, showing the present one.</summary>
public sealed class LanguageChangerButton : Component
{
    /// <summary>By default the packaged one.</summary>
    public LanguageAsset? _lang;

    public Text? _displayName;

    /// <summary>Shows the flag; by default the image of the button itself.</summary>
    public Image? _icon;

    int _curIndex;

    public int CurIndex
    {
        get => _curIndex;
        set => _curIndex = value < LanguageController.languagesEnabled.Count ? value : 0;
    }

    protected override void OnCreate()
    {
        _icon ??= Get<Image>();
        _lang ??= Resources.Load<LanguageAsset>(LanguageAsset.ResourcePath);
        SceneObject.Require<Button>().OnClick.AddListener(SelectNext);
    }

    protected override void OnStarted()
    {
        _curIndex = LanguageController.SelectedIndex;
        ShowSelected();
    }

    void SelectNext()
    {
        CurIndex++;
        LanguageController.ChangeLanguage(LanguageController.languagesEnabled[CurIndex]);
        ShowSelected();
    }

    void ShowSelected()
    {
        var shown = _lang?.Languages.Find(language => language.lang == LanguageController.languageSelected);
        _icon?.Sprite = shown?.Sprite;
        _displayName?.Value = shown?.DisplayName ?? "";
    }
}

/// <summary>Makes the dropdown on its object choose among the enabled languages.</summary>
public sealed class LanguageChangerDropdown : Component
{
    Dropdown _d = null!;

    protected override void OnCreate()
    {
        _d = SceneObject.Require<Dropdown>();
        _d.OnValueChanged.AddListener(
            index => LanguageController.ChangeLanguage(LanguageController.languagesEnabled[index]));
    }

    protected override void OnStarted()
    {
        _d.Options = [.. LanguageController.languagesEnabled.Select(LanguageController.GetLocalizedLanguageName)];
        _d.SetWithoutNotice(Math.Max(0, LanguageController.SelectedIndex));
    }
}
