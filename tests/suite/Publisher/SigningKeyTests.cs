/*
 * Checks the RSA key behind score signatures: how it is made, sent to the server, used and
 * registered again. The first test goes through the whole app with WatchedGenerator in place of
 * the usual generator. The other two leave the sender out and create a ScoreEncryption themselves,
 * so that the requests to KeyPath come from that object alone. Registration takes frames, so the
 * app has to run before IsKeySended or the request list is read.
 */
using System.Security.Cryptography;
using System.Text;
using Bumpvale.Local;
using Bumpvale.Platform;
using QuorvantSDK;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class SigningKeyTests
{
    [Fact]
    public void Every_launch_makes_its_own_key_off_the_main_thread_and_registers_it_escaped_twice()
    {
        var generator = new WatchedGenerator();
        using var app = TestApp.Start(Client with
        {
            BeforeStart = Client.BeforeStart + (launch => launch.App.Provide<IKeyGenerator>(generator)),
        });
        List<string> sent = [];
        for (int launch = 0; launch < 2; launch++)
        {
            app.RunUntilKeyRegistered();
            sent.Add(Assert.Single(app.RequestsTo(KeyPath)).RawQuery);
            app.Restart();
        }

        // Escaping twice turns + into %2B and then into %252B. The padding sign needs no
        // replacement here, because 392 Base64 characters hold 294 bytes, a multiple of three.
        Assert.All(sent.Zip(generator.PublicKeys), pair => Assert.EndsWith(
            "&publicKey=" + pair.Second.Replace("+", "%252B").Replace("/", "%252F"), pair.First));
        Assert.Equal(2, generator.PublicKeys.Distinct().Count(key => key.Length == 392));
        // The test's own thread is the one that steps the app, so it counts as the main thread.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, generator.Threads);
    }

    [Fact]
    public void A_signature_verifies_with_the_launchs_public_key_or_with_the_given_key()
    {
        using var app = Connected(WithoutSender);
        var key = new ScoreEncryption();
        app.RunUntil(() => key.IsKeySended);
        using var registered = RSA.Create();
        registered.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key.EncodedPublic), out _);
        using var given = RSA.Create(1024);
        string givenText = given.ToXmlString(includePrivateParameters: true);

        // The ç takes two bytes in UTF-8, so the check fails if the signer encodes text in another
        // way than Verifies does.
        Assert.True(Verifies(registered, "abç", key.GetSignature("abç")));
        // A key passed in as XML takes the place of the launch's key for that signature.
        Assert.True(Verifies(given, "abç", key.GetSignature("abç", givenText)));
    }

    /// <summary>
    /// After a success only a changed user brings a second registration. After a failure it takes
    /// the companion app; without it the client stays at one.
    /// </summary>
    [Theory]
    [InlineData(200, false, false, 1)]
    [InlineData(200, true, false, 2)]
    [InlineData(400, false, false, 1)]
    [InlineData(400, false, true, 2)]
    public void A_return_registers_again_for_a_new_user_or_after_a_failure_with_the_companion_app(
        int status, bool userChanges, bool hasCompanion, int registrations)
    {
        string installed = hasCompanion ? "com.quorvant.app" : "another.app";
        using var app = Connected(WithoutSender
            .WithBackendRule(KeyPath, new() { Status = status, Body = "any text" })
            .WithLocalServices("device", new { installedApps = new[] { installed } }));
        var key = new ScoreEncryption();
        app.Run(1);
        Assert.Equal(status == 200, key.IsKeySended);

        // Pausing and resuming stands for leaving the game and coming back. The user changes in
        // between, so the new id is only noticed on the return.
        key.OnPauseChanged(true);
        if (userChanges)
            Api.SetUserId("someone-else");
        key.OnPauseChanged(false);
        app.Run(1);

        Assert.Equal(registrations, app.RequestsTo(KeyPath).Count);
        Assert.Equal(Api.UserId, app.RequestsTo(KeyPath)[^1].Query("userId"));
    }

    /// <summary>
    /// Expects a Base64 signature over the UTF-8 text, made with SHA-256 and PKCS #1 v1.5 padding.
    /// Another hash or padding on the signing side makes this false.
    /// </summary>
    static bool Verifies(RSA key, string text, string signature) => key.VerifyData(
        Encoding.UTF8.GetBytes(text),
        Convert.FromBase64String(signature),
        HashAlgorithmName.SHA256,
        RSASignaturePadding.Pkcs1);

    /// <summary>
    /// Makes real keys through SystemKeyGenerator and notes the public half and the calling thread.
    /// The lists are filled on a background thread, so the test reads them only after the
    /// registration requests have gone out.
    /// </summary>
    sealed class WatchedGenerator : IKeyGenerator
    {
        public List<string> PublicKeys { get; } = [];

        public List<int> Threads { get; } = [];

        public RSA CreateRsa(int bits)
        {
            var key = new SystemKeyGenerator().CreateRsa(bits);
            PublicKeys.Add(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()));
            Threads.Add(Environment.CurrentManagedThreadId);
            return key;
        }
    }
}
