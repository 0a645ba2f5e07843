namespace VXKit.UserConsent;

/// <summary>Gives the text on its object the words of the firm that releases this build.</summary>
public sealed class GdprCompanydepTextSetter : Component
{
    /// <summary>For the studio's builds.</summary>
    public string tKor = "";

    /// <summary>For the partner firm's builds.</summary>
    public string tHoll = "";

    protected override void OnStarted()
    {
        if (Get<Text>() is { } text)
            text.Value = Firm.IsStudio ? tKor : tHoll;
        else
            Log.Error("No Text found");
    }
}
