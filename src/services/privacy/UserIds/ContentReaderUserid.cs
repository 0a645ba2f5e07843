namespace VXKit.UserId;

/// <summary>The user id that the publisher's companion app shares. When it does not, the last one it shared.</summary>
public sealed class ContentReaderUserid : UserIdBase
{
    public const string PREFS_KEY_USERIDCONTENT = "c_userid_cached";

    bool isTryAgain;

    public ContentReaderUserid()
    {
        Plugin.OnSubmitQuorvantData += OnValue;
        Plugin.OnSubmitQuorvantError += OnError;
    }

    /// <summary>After an error it asks again, even while a stored id is in use.</summary>
    public override void Retrieve()
    {
        if (isTryAgain)
            IsSet = false;
        base.Retrieve();
    }

    public override void Dispose()
    {
        Plugin.OnSubmitQuorvantData -= OnValue;
        Plugin.OnSubmitQuorvantError -= OnError;
    }

    protected override void CallPlugin() => Plugin.PluginGetContent();

    static bool IsValid(string? id) =>
        !string.IsNullOrEmpty(id) && id.All(letter => letter is (>= '0' and <= '9') or (>= 'a' and <= 'z') or '-');

    void OnValue(string value)
    {
        Trace($"ContentReader retrieved user_id: {value}");
        if (!IsValid(value))
        {
            OnError("user_id is empty or not valid!");
            return;
        }

        PrefsManager.SetString(PREFS_KEY_USERIDCONTENT, value);
        PrefsManager.Save();
        Succeed(value);
        isTryAgain = false;
    }

    void OnError(string message)
    {
        if (PrefsManager.HasKey(PREFS_KEY_USERIDCONTENT))
            Succeed(PrefsManager.GetString(PREFS_KEY_USERIDCONTENT));
        else
            Fail();
        isTryAgain = true;
        Trace($"ContentReader ERROR: {message}");
    }
}
