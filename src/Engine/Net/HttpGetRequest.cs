using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;

namespace Engine.Net;

/// <summary>
/// A GET download that starts on construction and runs on the thread pool; the main loop polls
/// <see cref="IsDone"/> (or a routine yields it) and then reads the results. Never throws.
/// </summary>
public sealed class HttpGetRequest : IPendingOperation, IDisposable
{
    // One client for the whole process so connections are reused and sockets are not exhausted.
    // Proxies are off: the game only talks to its own servers, and proxy discovery can stall the first request.
    private static readonly HttpClient Client = new HttpClient(new SocketsHttpHandler
    {
        UseProxy = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request enforces its own limit, which also covers reading the body.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource abort = new CancellationTokenSource();
    private readonly TimeSpan timeout;
    private int finished;
    private volatile bool isDone;

    /// <summary>Starts the download at once.</summary>
    /// <param name="url">Absolute http or https address; anything else finishes immediately with an error.</param>
    /// <param name="timeout">Limit for the whole exchange, connection through last body byte; zero or negative means no limit.</param>
    public HttpGetRequest(string url, TimeSpan timeout)
    {
        Url = url;
        this.timeout = timeout;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(0, null, $"unsupported URL (only http and https are allowed): {url}", false, false);
            return;
        }

        Task.Run(() => RunAsync(uri));
    }

    /// <summary>Address given to the constructor.</summary>
    public string Url { get; }

    /// <inheritdoc />
    public bool IsDone => isDone;

    /// <summary>True when the server answered 2xx and the whole body was read. Valid once <see cref="IsDone"/>.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>HTTP status code of the answer, or 0 when no answer arrived. Valid once <see cref="IsDone"/>.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Body decoded as UTF-8 without a leading byte-order mark; also set for error statuses when the body arrived, otherwise null.</summary>
    public string Text { get; private set; }

    /// <summary>Short reason for failure such as "HTTP/1.1 404 Not Found" or "timed out after 10 s"; null on success.</summary>
    public string Error { get; private set; }

    /// <summary>True when the limit given to the constructor ran out before the exchange finished.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>Cancels the download if it is still running; it then finishes at once with the error "aborted".</summary>
    public void Abort()
    {
        if (Finish(0, null, "aborted", false, false))
        {
            try
            {
                abort.Cancel();
            }
            catch (Exception)
            {
                // A callback registered by the client failed during cancellation; the request is over anyway.
            }
        }
    }

    /// <summary>Same as <see cref="Abort"/>; a finished request is left as it is.</summary>
    public void Dispose() => Abort();

    private async Task RunAsync(Uri uri)
    {
        using CancellationTokenSource limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        if (timeout > TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
        {
            limit.CancelAfter(timeout);
        }

        int status = 0;
        try
        {
            using HttpResponseMessage response =
                await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            byte[] body = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            string text = DecodeUtf8(body);
            if (response.IsSuccessStatusCode)
            {
                Finish(status, text, null, false, true);
            }
            else
            {
                string version = response.Version.ToString(2);
                string reason = string.IsNullOrEmpty(response.ReasonPhrase) ? string.Empty : " " + response.ReasonPhrase;
                Finish(status, text, $"HTTP/{version} {status}{reason}", false, false);
            }
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            Finish(status, null, "timed out after " + FormatSeconds(timeout), true, false);
        }
        catch (Exception e)
        {
            Finish(status, null, Describe(e), false, false);
        }
    }

    private static string DecodeUtf8(byte[] body)
    {
        int start = body.Length >= 3 && body[0] == 0xEF && body[1] == 0xBB && body[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(body, start, body.Length - start);
    }

    private static string FormatSeconds(TimeSpan span) =>
        span.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";

    private static string Describe(Exception e)
    {
        if (e is OperationCanceledException)
        {
            return "aborted";
        }

        SocketException socket = FindInner<SocketException>(e);
        if (socket != null)
        {
            return socket.SocketErrorCode switch
            {
                SocketError.ConnectionRefused => "connection refused: " + socket.Message,
                SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "host not found: " + socket.Message,
                SocketError.TimedOut => "connection timed out: " + socket.Message,
                _ => "network error: " + socket.Message,
            };
        }

        return "request failed: " + e.Message;
    }

    private static T FindInner<T>(Exception e)
        where T : Exception
    {
        for (Exception current = e; current != null; current = current.InnerException)
        {
            if (current is T match)
            {
                return match;
            }
        }

        return null;
    }

    // The first caller wins; readers on the main loop see the other fields because IsDone is written last (volatile).
    private bool Finish(int status, string text, string error, bool timedOut, bool succeeded)
    {
        if (Interlocked.Exchange(ref finished, 1) != 0)
        {
            return false;
        }

        StatusCode = status;
        Text = text;
        Error = error;
        TimedOut = timedOut;
        Succeeded = succeeded;
        isDone = true;
        return true;
    }
}
