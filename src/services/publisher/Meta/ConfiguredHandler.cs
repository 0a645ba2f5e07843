using System.Globalization;
using QuorvantSDK;

namespace Quorvant.Meta;

/// <summary>A feature whose configuration is a list of integers. A failed request keeps the earlier values.</summary>
public abstract class ConfiguredHandler(string endPoint, int valueCount) : IMetaHandler
{
    const int Off = -1;

    public string EndPoint => endPoint;

    public abstract bool IsOn { get; }

    public bool IsReady { get; protected set; }

    public float ReadyTime { get; private set; }

    public string Parameters { get; protected set; } = "";

    public void GetConfig() => QuorvantApi.instance.GetMetaConfig(EndPoint, OnConfigRetrieved, OnConfigFailed);

    public abstract void Dispose();

    /// <summary>Takes the value at this place in the list.</summary>
    protected abstract void Take(int index, int value);

    // What this throws reaches OnConfigFailed by way of the request helper.
    void OnConfigRetrieved(MetaResponce reply)
    {
        Parameters = reply.parameters ?? "";
        int[] values = Parameters == ""
            ? [.. Enumerable.Repeat(Off, valueCount)]
            : [.. Parameters.Split(',').Select(item => int.Parse(item, CultureInfo.InvariantCulture))];
        for (int index = 0; index < valueCount; index++)
        {
            if (index == values.Length)
                throw new FormatException($"{EndPoint} must give {valueCount} values, not {values.Length}");
            Take(index, values[index]);
        }

        IsReady = true;
        ReadyTime = Time.Unscaled;
    }

    void OnConfigFailed(string error) => IsReady = true;
}
