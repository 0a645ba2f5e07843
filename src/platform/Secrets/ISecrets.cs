namespace Bumpvale.Platform;

/// <summary>The settings that are never packaged, logged or stored. One that is not configured is empty.</summary>
public interface ISecrets
{
    /// <summary>With <see cref="ApiPassword"/>, the Basic credentials of the publisher's API.</summary>
    string ApiUser { get; }

    string ApiPassword { get; }

    /// <summary>The string cipher's default password.</summary>
    string CipherPassword { get; }

    /// <summary>The password of the string cipher's light form.</summary>
    string CipherKey { get; }

    /// <summary>The key for the SDK of this kind of service, such as "mediation".</summary>
    string SdkKey(string service);
}
