using Bumpvale.Platform;

namespace FraudDetector;

// The check itself: asking, and what follows from the answer.
public sealed partial class FraudDetectorController
{
    readonly FirebaseRemoteCachedValue<bool> IsBlockClicker = new("autoclicker_block", true);

    /// <summary>A negative number means no limit.</summary>
    readonly FirebaseRemoteCachedValue<int> MaxFalseEventCountForSameId = new("max_false_events_count_for_same_id", -1);

    AnalyticsParameter CaseId => new("fraud_case_id", _record.FraudCaseId);

    /// <summary>A check point: shows the pending check, if there is one.</summary>
    /// <param name="callback">
    /// Gets true at once when nothing is pending, else the popup's answer. It is not called when movement ends the
    /// check.
    /// </param>
    public void DoCheck(Action<bool>? callback)
    {
        Trace("Manual check...");
        if (!IsBlockerEnabled || !IsEnableController.Value)
        {
            Trace(" ...not needed.");
            callback?.Invoke(true);
            return;
        }

        LogAutomationCheckTriggeredEvent();
        // However many check points wait for one answer, it counts once.
        _fraudCheckerPopup.DoCheck(_fraudCheckerPopup.IsAsking ? callback : callback + OnCheck);
    }

    public void LogTrueButtonPressedEvent() => Report("automation_blocker_true_input", CaseId);

    static void Report(string name, params AnalyticsParameter[] parameters) =>
        App.Get<IMobileAnalytics>().LogEvent(name, parameters);

    void LogAutomationCheckTriggeredEvent()
    {
        if (_record.FraudCaseId.Length == 0)
            _record.FraudCaseId = Guid.NewGuid().ToString();
        Report("automation_check_triggered", CaseId);
        SetState(isPending: true, isBlocked: false);
    }

    void OnCheck(bool isCorrect)
    {
        _touches.RestartTimer();
        timer = 0;
        if (isCorrect)
            OnCorrectAnswer();
        else
            OnWrongAnswer();
    }

    void OnCorrectAnswer()
    {
        EndStillPeriod();
        if (!IsBlocked)
            _record.FraudCaseId = "";
        SetState(isPending: false, IsBlocked);
        ShowBanner();
    }

    void OnWrongAnswer()
    {
        int earlierMisclicks = _record.BlocksCount++;
        if (MaxFalseEventCountForSameId.Value is var limit && (limit < 0 || earlierMisclicks < limit))
            Report("automation_blocker_false_input", CaseId, new("misclick_count", earlierMisclicks));

        if (IsBlocked)
        {
            _record.BlockedTime = Time.UtcNow;
        }
        else if (IsBlockClicker.Value)
        {
            _record.BlockedTime = Time.UtcNow;
            SetState(isPending: false, isBlocked: true);
            HideBanner();
        }
    }
}
