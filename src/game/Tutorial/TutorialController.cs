/*
 * Drives the prompts of the interactive tutorial from a step number kept in the preferences.
 * ShowMessage makes a message current, and from then on OnFrame decides in each frame whether its
 * panel and hand are visible, abandoning the tutorial if the remote type is not the interactive
 * one. Shots and the start of aiming also move things on, through OnShoot and GiveWayToPlayer.
 * SetMessageShowing is the one place that changes the message flag, so the flag, the shared
 * variable and the panel start out in agreement.
 */
using KorvelSDK.EventTracker;
using KorvelSDK.Variables;
using VXLocalization;
using static System.FormattableString;

namespace Plinkara.Scripts;

/// <summary>
/// The interactive tutorial: its stored progress, its scripted rows, and the message and the hand of each step. The
/// turn itself, which asks for these, belongs to <see cref="RowsManager"/>.
/// </summary>
public sealed partial class TutorialController : Published<TutorialController>
{
    const string StepKey = "tutorial_2_step";
    const string CompletedKey = "isTutorial2Completed";
    const int ClassicType = 0;
    const int InteractiveType = 2;
    const int DefaultStartingAmmo = 3;

    static readonly IReadOnlyList<string> MessageKeys =
        ["txt_tutorial_message_01", "txt_tutorial_message_02", "txt_tutorial_message_03", "txt_tutorial_message_04"];

    public required BoolVariable isTutorialActive;
    public required SceneObject panelTutorialUi;
    public required Text _textTutorial;
    public required HandPointer hand;

    FirebaseRemoteCachedValue<int> _isExtendedTutorialEnabled = null!;
    FirebaseRemoteCachedValue<string>? tutorMap;
    /// <summary>
    /// The last map text that failed to parse, kept so that repeated calls with the same text log a
    /// single warning.
    /// </summary>
    string? _refusedMap;
    int _messageId;

    public static int TutorialType => instance._isExtendedTutorialEnabled.Value;

    public static bool IsNewTutorial => TutorialType == InteractiveType;

    public static bool IsCompleted
    {
        get => PrefsManagerCached.GetBool(CompletedKey);
        set
        {
            PrefsManagerCached.SetBool(CompletedKey, value);
            PrefsManagerCached.Save();
            Log.Info($"ISCOMPLETED set {value}");
        }
    }

    public static int Step
    {
        get => Prefs.GetInt(StepKey);
        set
        {
            string name = Invariant($"tutorial_step_{value}");
            // This compares with the step still in the preferences, so it must come before SetInt.
            // Setting the same or a lower step reports no completion.
            if (Step < value)
                KorvelEventTracker.CustomProgressionComplete(name, "", "");
            KorvelEventTracker.CustomProgressionStart(name);
            Prefs.SetInt(StepKey, value);
            KorvelEventTracker.CustomEvent(name);
        }
    }

    /// <summary>At least 1, or the first volley would have no ball.</summary>
    public static int StartingAmmo => Math.Max(
        FirebaseRemoteConfigController.instance?.GetValue("tutorial_starting_ammo", DefaultStartingAmmo)
            ?? DefaultStartingAmmo,
        1);

    /// <summary>Balls are on their way, or a finger is down.</summary>
    public static bool IsBusy =>
        ShootHandler.instance.isShooting || BallsContainer.instance.ChildCount > 0 || Input.TouchCount > 0;

    public HandPointer Hand => hand;

    /// <summary>A message is current, though its panel gives way while the player aims or balls fly.</summary>
    public bool isMessageShowing { get; private set; }

    /// <summary>The cells of scripted row 0 to 5. A malformed remote map gives way to the default one.</summary>
    public BlockSaveable[] GetMap(int step)
    {
        // The remote value is created at the first request and kept; its text is read and parsed
        // again on each call.
        string text = (tutorMap ??= new("tutorial_new_map", TutorialMap.Default)).Value;
        if (TutorialMap.Parse(text, RowsGenerator.instance) is { } map)
            return map[step];

        if (text != _refusedMap)
            Log.Warning("The remote 'tutorial_new_map' is not six rows of bricks, 'c' and '+'; using the default map.");
        _refusedMap = text;
        // The default text goes through the same parser, so it must itself stay valid for the
        // board, or the null-forgiving access here throws.
        return TutorialMap.Parse(TutorialMap.Default, RowsGenerator.instance)![step];
    }

    /// <param name="tutorialMessageId">From 1 to 4.</param>
    public void ShowMessage(int tutorialMessageId)
    {
        _messageId = tutorialMessageId;
        // The flag has to be set before TranslateMessage, which does nothing while no message is
        // showing.
        SetMessageShowing(true);
        TranslateMessage();
    }

    public void HideMessage() => SetMessageShowing(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        _isExtendedTutorialEnabled = new("tutorial_type", InteractiveType);
    }

    protected override void OnStarted()
    {
        // Both events are subscribed through their types rather than an instance, so OnDestroyed
        // must remove the same handlers or they would still be called on a destroyed controller.
        ShootHandler.OnShoot += OnShoot;
        LanguageController.onLanguageChanged += TranslateMessage;
    }

    protected override void OnDestroyed()
    {
        ShootHandler.OnShoot -= OnShoot;
        LanguageController.onLanguageChanged -= TranslateMessage;
        // The variable outlives the scene, which the home button can end in the middle of a message.
        isTutorialActive.Value = false;
    }

    protected override void OnFrame()
    {
        // HidePrompt clears this flag, so the branches below that call it run once for each
        // message and not in every frame.
        if (!isMessageShowing)
            return;

        if (!IsNewTutorial)
            Abandon();
        else if (!GameManager.instance.IsGameRunning)
            HidePrompt();
        else
            GiveWayToPlayer(Arrow.instance.isShowing);
    }

    /// <summary>
    /// Gives up the interactive tutorial. The classic screen opens only for its own type and only
    /// if it has not been seen yet; completion is stored in either case.
    /// </summary>
    void Abandon()
    {
        HidePrompt();
        if (TutorialType == ClassicType && !TutorialElements.Instance.IsTutorialComplete)
            GUIManager.instance.ShowTutorialGUI();
        IsCompleted = true;
    }

    void GiveWayToPlayer(bool isAiming)
    {
        int step = Step;
        // Aiming hides the panel at every step. Up to step 2 it otherwise stays, even while balls
        // fly. At steps 3 and 4 it also needs a hand that follows a live target, and from step 5
        // on it only waits for the turn to end.
        bool isShown = !isAiming && step switch
        {
            <= 2 => true,
            3 or 4 => !IsBusy && hand.IsFollowing,
            _ => !IsBusy,
        };
        panelTutorialUi.Active = isShown;

        bool handGoesWithPanel = step is <= 1 or >= 5;
        // At steps 2 to 4 the hand is left alone here. Elsewhere it is touched only when its state
        // differs from the panel's. Since the aiming animation plays once, a hand hidden after
        // that stays hidden when the panel returns.
        if (handGoesWithPanel && hand.SceneObject.Active != isShown)
        {
            if (isShown)
                hand.PlayAnim(HandPointer.AimAnimation);
            else
                hand.Hide();
        }

        // The first aim moves step 0 to 1, so the shot that follows finds step 1 in OnShoot and
        // removes the whole prompt.
        if (step == 0 && isAiming)
            Step = 1;
    }

    void OnShoot()
    {
        // Step 1 takes the hand away with the message; step 2 leaves the hand as it is.
        if (Step == 1)
            HidePrompt();
        else if (Step == 2)
            HideMessage();
    }

    void HidePrompt()
    {
        hand.Hide();
        HideMessage();
    }

    void SetMessageShowing(bool isShowing)
    {
        isMessageShowing = isShowing;
        isTutorialActive.Value = isShowing;
        panelTutorialUi.Active = isShowing;
    }

    void TranslateMessage()
    {
        // A language change can arrive before any message was shown, when _messageId is still 0
        // and the index would be -1. The check prevents that.
        if (isMessageShowing)
            _textTutorial.Value = LocalizationController.GetLocalizedString(MessageKeys[_messageId - 1]);
    }
}
