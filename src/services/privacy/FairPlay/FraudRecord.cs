namespace FraudDetector;

/// <summary>
/// What the detector keeps across launches. The kit's store takes a write a frame later, so the values are also held
/// here, where they read back at once.
/// </summary>
sealed class FraudRecord
{
    const string BlockedKey = "isClBlock";
    const string BlockedTimeKey = "ClBlockDT";
    const string StillTimeKey = "AccumNoMotionTime";
    const string PendingKey = "PopupPending";
    const string CaseIdKey = "FraudCaseId";
    const string BlocksCountKey = "ClBCounter";

    public bool IsBlocked
    {
        get => PrefsManagerCached.GetBool(BlockedKey);
        set
        {
            PrefsManagerCached.SetBool(BlockedKey, value);
            PrefsManagerCached.Save();
        }
    }

    /// <summary>When the block's cooldown began, in UTC.</summary>
    public DateTime BlockedTime
    {
        get;
        set => Store(ref field, value, BlockedTimeKey, PrefsManager.SetDateTime);
    } = PrefsManager.GetDateTime(BlockedTimeKey, DateTime.MinValue);

    /// <summary>In seconds.</summary>
    public float AccumulatedNoMotionTime
    {
        get;
        set => Store(ref field, value, StillTimeKey, PrefsManager.SetFloat);
    } = PrefsManager.GetFloat(StillTimeKey);

    public bool IsPopupPending
    {
        get;
        set => Store(ref field, value, PendingKey, PrefsManager.SetBool);
    } = PrefsManager.GetBool(PendingKey);

    /// <summary>Shared by all events of one case; empty between cases.</summary>
    public string FraudCaseId
    {
        get;
        set => Store(ref field, value, CaseIdKey, PrefsManager.SetString);
    } = PrefsManager.GetString(CaseIdKey);

    /// <summary>Wrong answers since the last automatic trigger.</summary>
    public int BlocksCount
    {
        get;
        set => Store(ref field, value, BlocksCountKey, PrefsManager.SetInt);
    } = PrefsManager.GetInt(BlocksCountKey);

    static void Store<T>(ref T held, T value, string key, Action<string, T> write)
    {
        if (!EqualityComparer<T>.Default.Equals(held, value))
            write(key, held = value);
    }
}
