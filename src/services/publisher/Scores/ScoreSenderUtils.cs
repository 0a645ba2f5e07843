namespace QuorvantSDK;

/// <summary>Helpers for the queries that go to the publisher.</summary>
public static class ScoreSenderUtils
{
    /// <summary>Copies every entry into the target, replacing the values of the keys that it already has.</summary>
    public static void Add<TValue>(
        this IDictionary<string, TValue> target, IEnumerable<KeyValuePair<string, TValue>> source)
    {
        foreach (var (key, value) in source)
            target[key] = value;
    }

    /// <summary>The current time in whole Unix seconds, whatever the argument.</summary>
    public static int DatetimeToTimestamp(DateTime dateTime) => (int)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime TimestampToDatetime(int seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
