namespace Bumpvale.Local;

public sealed partial class Backend
{
    /// <summary>One line for each feature of the publisher's servers.</summary>
    IEnumerable<Route> CreateRoutes() =>
    [
        .. ProbeRoutes.Routes,
    ];
}
