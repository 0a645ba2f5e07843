/*
 * Answers requests in process. Handle takes the lock, records the request, then lets Override
 * apply a rule from the "backend" section; only if that yields null does Answer look up a route,
 * check credentials and run it. Map and Requests take the same lock, so the route table and the
 * request queue are not touched by two threads at once. DelaySeconds only reports a wait and does
 * not perform it.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// Stands in for all of the publisher's servers: one function from request to response. It takes one request at a
/// time, so routes need no locks.
/// </summary>
public sealed partial class Backend
{
    const int MaxRecordedRequests = 500;
    const int HugeBodyBytes = 4 << 20;
    const float LateSeconds = 120;

    readonly Lock _gate = new();
    readonly ISecrets _secrets;
    readonly Dictionary<string, Route> _routes;
    readonly Queue<BackendRequest> _requests = new();
    /// <summary>
    /// Counts uses by the identity of the PathRule object, not by record equality, so a newly read
    /// rule starts at zero even if it equals the old one. The weak keys let a counter go once
    /// nothing else holds its rule.
    /// </summary>
    readonly ConditionalWeakTable<PathRule, StrongBox<int>> _ruleUses = [];

    public Backend(LocalServicesFile services, ISecrets secrets, string dataDirectory)
    {
        (Services, _secrets, DataDirectory) = (services, secrets, dataDirectory);
        // Services must be set before this, since CreateRoutes passes it to the features. Two
        // features with the same path make ToDictionary throw here.
        _routes = CreateRoutes().ToDictionary(route => route.Path);
    }

    /// <summary>The latest requests, oldest first, whatever they were answered.</summary>
    public IReadOnlyList<BackendRequest> Requests
    {
        get
        {
            lock (_gate)
                return [.. _requests];
        }
    }

    /// <summary>For the features' own sections.</summary>
    LocalServicesFile Services { get; }

    /// <summary>For what a feature remembers between launches.</summary>
    string DataDirectory { get; }

    BackendSection Section => Services.Section<BackendSection>(BackendSection.Name);

    /// <summary>The <see cref="Requests"/> for one path, spelt as a <see cref="Route"/> spells it.</summary>
    public IReadOnlyList<BackendRequest> RequestsTo(string path) =>
        [.. Requests.Where(request => Matches(path, request.Path))];

    /// <summary>Adds a route, or replaces the one with the same path.</summary>
    public void Map(Route route)
    {
        lock (_gate)
            _routes[route.Path] = route;
    }

    public BackendResponse Handle(BackendRequest request)
    {
        lock (_gate)
        {
            _requests.Enqueue(request);
            if (_requests.Count > MaxRecordedRequests)
                _requests.Dequeue();

            return Override(request.Path) ?? Answer(request);
        }
    }

    /// <summary>How long the answer for this address is on its way.</summary>
    public float DelaySeconds(Uri url)
    {
        // A delay in the rule wins even over Late: Late alone gives 120 seconds, Late with a delay
        // of 5 gives 5.
        var rule = BestMatch(Section.Paths, BackendRequest.PathOf(url));
        return rule?.DelaySeconds ?? (rule?.Failure == PathFailure.Late ? LateSeconds : Section.DelaySeconds);
    }

    static bool Matches(string pattern, string path) => pattern.EndsWith('*')
        ? path.StartsWith(pattern.TrimStart('/')[..^1], StringComparison.Ordinal)
        : path == pattern.Trim('/');

    /// <summary>
    /// A pattern without a star outranks the wildcards, and among those the longest wins. With no
    /// match, the default entry's Value is null.
    /// </summary>
    static T? BestMatch<T>(Dictionary<string, T> byPattern, string path) where T : class => byPattern
        .Where(entry => Matches(entry.Key, path))
        .OrderByDescending(entry => entry.Key.EndsWith('*') ? entry.Key.Length : int.MaxValue)
        .FirstOrDefault().Value;

    BackendResponse? Override(string path)
    {
        // The count before this use is compared: with Times 2, counts 0 and 1 pass and 2 falls
        // through to the usual answer. A null Times makes the comparison false, so the rule has no
        // limit.
        if (BestMatch(Section.Paths, path) is not { } rule || _ruleUses.GetOrCreateValue(rule).Value++ >= rule.Times)
            return null;

        // The order matters: Garbage, Empty, Huge and Dropped beat Status and Body. A rule with
        // only a delay returns null and so gets the route's answer; a Status alone gets an empty
        // body, and a Body alone gets 200.
        return rule switch
        {
            { Failure: PathFailure.Garbage } => BackendResponse.Ok("<html>{\"this is: not [JSON"),
            { Failure: PathFailure.Empty } => BackendResponse.Ok(""),
            { Failure: PathFailure.Huge } => BackendResponse.Ok(new string(' ', HugeBodyBytes)),
            { Failure: PathFailure.Dropped } or { Status: < 100 or > 999 } => BackendResponse.Dropped,
            { Status: null, Body: null } => null,
            _ => new(rule.Status ?? 200, rule.Body ?? ""),
        };
    }

    BackendResponse Answer(BackendRequest request)
    {
        if (BestMatch(_routes, request.Path) is not { } route)
            return BackendResponse.Error(404, "There is no such endpoint.");
        if (!route.IsPublic && !HasCredentials(request))
            return BackendResponse.Error(401, "The credentials are missing or wrong.");

        try
        {
            return route.Answer(request);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return BackendResponse.Error(500, "The endpoint failed.");
        }
    }

    bool HasCredentials(BackendRequest request)
    {
        string token = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{_secrets.ApiUser}:{_secrets.ApiPassword}"));
        // A missing header becomes an empty string, which cannot equal a text that starts with
        // "Basic ", so the request is refused.
        return CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(request.Headers.GetValueOrDefault("Authorization", "")),
            Encoding.UTF8.GetBytes($"Basic {token}"));
    }
}
