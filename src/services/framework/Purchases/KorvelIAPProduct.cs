/*
 * Holds the ids of one product as plain data, which the properties read from the public fields at
 * each access, so a changed field shows at once.
 */
namespace KorvelSDK;

/// <summary>The ids under which one thing is sold.</summary>
public sealed class KorvelIAPProduct : Asset
{
    public string _packageID = "";
    public string _googleProductID = "";
    public string _iosProductD = "";
    public string _amazonProductID = "";

    public string PackageID => _packageID;

    public string GoogleProductID => _googleProductID;

    public string IosProductID => _iosProductD;

    public string AmazonProductID => _amazonProductID;
}
