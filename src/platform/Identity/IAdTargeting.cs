namespace Bumpvale.Platform;

/// <summary>The targeting data of an ad network's own SDK.</summary>
public interface IAdTargeting
{
    void SetTestMode(bool enabled);

    /// <param name="source">The domain of the id's provider.</param>
    void SetExtendedUserId(string source, string id);

    void SetEnvelope(string envelope);
}
