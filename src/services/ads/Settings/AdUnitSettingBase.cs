namespace VXKit.Ads;

public interface IAdUnitSettingBase
{
    string IdentifierSingle { get; }

    /// <summary>Never empty, though its only id may be.</summary>
    string[] Identifiers { get; }
}

/// <summary>The ad unit ids of one format: a single one, and a list for units that rotate.</summary>
public abstract class AdUnitSettingBase : IAdUnitSettingBase
{
    public string identifierAndroid = "";
    public string[] identifiersAndroid = [];
    public string identifierIos = "";
    public string[] identifiersIos = [];

    public string IdentifierSingle => identifierAndroid;

    public string[] Identifiers
    {
        get
        {
            CheckIdentifiersAndSet();
            return identifiersAndroid;
        }
    }

    /// <summary>The ids in their order, without empty ones and repeats.</summary>
    public static string[] GetValidIds(string?[]? ids) =>
        [.. (ids ?? []).OfType<string>().Where(id => id != "").Distinct()];

    /// <summary>Tidies the list, and fills an empty one with the single id.</summary>
    public void CheckIdentifiersAndSet() =>
        identifiersAndroid = GetValidIds(identifiersAndroid) is [_, ..] valid ? valid : [identifierAndroid];

    public void SetIdetifier(string? identifier)
    {
        identifierAndroid = identifier ?? "";
        identifiersAndroid = [identifierAndroid];
    }

    public void SetIdetifiers(string?[] identifiersNew, string? identifierSingle)
    {
        identifiersAndroid = GetValidIds(identifiersNew);
        identifierAndroid = identifierSingle ?? "";
    }
}
