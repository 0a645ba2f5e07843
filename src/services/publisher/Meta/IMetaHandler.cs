namespace Quorvant.Meta;

/// <summary>One feature of the meta layer that the publisher's server configures.</summary>
public interface IMetaHandler : IDisposable
{
    /// <summary>The path of the feature's configuration in the publisher's API.</summary>
    string EndPoint { get; }

    bool IsOn { get; }

    /// <summary>True once the request for the configuration has ended, also in failure.</summary>
    bool IsReady { get; }

    /// <summary>The unscaled time at which the configuration arrived.</summary>
    float ReadyTime { get; }

    /// <summary>The configuration as the server sent it; empty before.</summary>
    string Parameters { get; }

    void GetConfig();
}
