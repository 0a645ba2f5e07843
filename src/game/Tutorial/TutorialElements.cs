namespace Plinkara.Scripts;

/// <summary>Opens the how-to-play screen at the first game, unless the interactive tutorial teaches it.</summary>
public sealed class TutorialElements : Published<TutorialElements>
{
    public const string tutorialShownPrefsKey = "TUTORIALSHOWN";

    /// <summary>Hints within the HUD that either tutorial replaces, if the scene has any.</summary>
    public SceneObject? _container;

    public static TutorialElements Instance => instance;

    public bool _isTutorialComplete { get; private set; }

    public bool IsTutorialComplete
    {
        get => _isTutorialComplete;
        set
        {
            _isTutorialComplete = value;
            GamePrefsManager.SetInt(tutorialShownPrefsKey, value ? 1 : 0);
        }
    }

    public void ShowTutorial()
    {
        if (!GameManager.instance.IsGameRunning)
            return;

        Log.Info($"TutorialController.IsNewTutorial = {TutorialController.IsNewTutorial}");
        Log.Info($"_isTutorialComplete = {_isTutorialComplete}");
        IsTutorialComplete = true;
        _container?.Active = false;
        if (!TutorialController.IsNewTutorial)
            GUIManager.instance.ShowTutorialGUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isTutorialComplete = GamePrefsManager.GetInt(tutorialShownPrefsKey) == 1;
    }
}
