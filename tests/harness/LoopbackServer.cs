using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Bumpvale.Local;

namespace Bumpvale.Harness;

/// <summary>
/// Serves an app's built-in backend on a real loopback socket, so that the app reaches it as it would a real server.
/// The backend's failures apply; its delays do not, since a stepped clock stands still while a socket is in use.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public const string User = "tester";
    public const string Password = "open sesame";

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    volatile TestApp? _app;

    public LoopbackServer()
    {
        _listener.Start();
        Url = new($"http://{_listener.LocalEndpoint}");
        // A thread of its own, because the tests that block on it may have taken all of the pool's.
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public Uri Url { get; }

    /// <summary>Launches an app that has this as its server, and credentials that it accepts.</summary>
    public TestApp Start(TestSetup setup) => TestApp.Start(setup with
    {
        Server = Url,
        Variables = new(setup.Variables)
        {
            [LocalSecrets.ApiUserVariable] = User,
            [LocalSecrets.ApiPasswordVariable] = Password,
        },
        BeforeStart = (app => _app = app) + setup.BeforeStart,
    });

    public void Dispose() => _listener.Dispose();

    static string ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        for (int next; (next = stream.ReadByte()) != '\n';)
            line.Append(next < 0 ? throw new EndOfStreamException() : (char)next);
        return line.ToString().TrimEnd('\r');
    }

    void Serve()
    {
        while (true)
        {
            try
            {
                using var client = _listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
            catch (IOException)
            {
                // The client has hung up, as it does on a reply that is too long.
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    void Answer(Stream stream)
    {
        var request = ReadRequest(stream);
        _app!.App.MakeCurrent();
        var response = _app.Platform.Backend.Handle(request);
        if (response == BackendResponse.Dropped)
        {
            // After a close with no byte at all, the client library would repeat the request by itself.
            stream.Write("H"u8);
            return;
        }

        byte[] body = Encoding.UTF8.GetBytes(response.Body);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {response.Status} {(HttpStatusCode)response.Status}\r\nConnection: close\r\n"
            + $"Content-Type: {response.ContentType}\r\nContent-Length: {body.Length}\r\n\r\n"));
        if (request.Method != "HEAD")
            stream.Write(body);
    }

    BackendRequest ReadRequest(Stream stream)
    {
        string[] start = ReadLine(stream).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (ReadLine(stream).Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        int length = int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture);
        byte[] body = new byte[length];
        if (body.Length > 0)
            stream.ReadExactly(body);
        var url = new Uri(Url.GetLeftPart(UriPartial.Authority) + start[1]);
        return new(start[0], url, headers, Encoding.UTF8.GetString(body));
    }
}
