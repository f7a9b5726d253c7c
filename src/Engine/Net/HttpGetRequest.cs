using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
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
    /// <summary>Most redirects followed before the request is refused.</summary>
    public const int MaxRedirects = 3;

    /// <summary>Body limit when the caller names none, in bytes after decompression.</summary>
    public const int DefaultMaxBodyBytes = 256 * 1024;

    // One client for the whole process so connections are reused and sockets are not exhausted.
    // Proxies are off: the game only talks to its own servers, and proxy discovery can stall the first request.
    // Redirects and decompression are done here rather than by the handler, so that every hop's scheme is
    // checked and the body limit counts the bytes after decompression.
    private static readonly HttpClient Client = new HttpClient(new SocketsHttpHandler
    {
        UseProxy = false,
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Each request enforces its own limit, which also covers reading the body.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource abort = new CancellationTokenSource();
    private readonly TimeSpan timeout;
    private readonly int maxBodyBytes;
    private int finished;
    private volatile bool isDone;

    /// <summary>Starts the download at once.</summary>
    /// <param name="url">Absolute http or https address; anything else finishes immediately with an error.</param>
    /// <param name="timeout">Limit for the whole exchange, connection through last body byte; zero or negative means no limit.</param>
    /// <param name="maxBodyBytes">Largest body, in bytes after decompression; a longer one (or a longer declared length) is refused.</param>
    public HttpGetRequest(string url, TimeSpan timeout, int maxBodyBytes = DefaultMaxBodyBytes)
    {
        Url = url;
        this.timeout = timeout;
        this.maxBodyBytes = maxBodyBytes;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(0, null, $"unsupported URL (only http and https are allowed): {url}", false, false, false);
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

    /// <summary>
    /// True when the server answered but the request itself gave up: a body over the limit, too many
    /// redirects, a redirect to a scheme other than http or https, or an encoding it cannot read.
    /// <see cref="Error"/> names the cause and <see cref="StatusCode"/> is the last answer's.
    /// </summary>
    public bool Refused { get; private set; }

    /// <summary>Cancels the download if it is still running; it then finishes at once with the error "aborted".</summary>
    public void Abort()
    {
        if (Finish(0, null, "aborted", false, false, false))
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
            for (int redirects = 0; ; redirects++)
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                message.Headers.AcceptEncoding.ParseAdd("gzip, deflate, br");
                using HttpResponseMessage response =
                    await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                status = (int)response.StatusCode;
                if (status is 300 or 301 or 302 or 303 or 307 or 308 && response.Headers.Location is Uri location)
                {
                    Uri next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (redirects == MaxRedirects)
                    {
                        Refuse(status, $"more than {MaxRedirects} redirects (the next to {next})");
                        return;
                    }

                    if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                    {
                        Refuse(status, $"redirect to {next} refused: only http and https are allowed");
                        return;
                    }

                    uri = next;
                    continue;
                }

                await TakeAnswer(response, status, limit.Token).ConfigureAwait(false);
                return;
            }
        }
        catch (OperationCanceledException) when (!abort.IsCancellationRequested)
        {
            Finish(status, null, "timed out after " + FormatSeconds(timeout), true, false, false);
        }
        catch (Exception e)
        {
            Finish(status, null, Describe(e), false, false, false);
        }
    }

    private async Task TakeAnswer(HttpResponseMessage response, int status, CancellationToken token)
    {
        string version = response.Version.ToString(2);
        string reason = string.IsNullOrEmpty(response.ReasonPhrase) ? string.Empty : " " + response.ReasonPhrase;
        string statusError = response.IsSuccessStatusCode ? null : $"HTTP/{version} {status}{reason}";

        // A length that is not a length (negative, not a number, two different ones) is refused at once:
        // the client would otherwise ignore it and wait for the server to close the connection.
        if (response.Content.Headers.NonValidated.TryGetValues("Content-Length", out HeaderStringValues lengths) &&
            response.Content.Headers.ContentLength is null)
        {
            Over($"Content-Length '{string.Join(", ", lengths)}' is not a length in bytes");
            return;
        }

        // A declared length over the limit is refused before a byte of the body is read.
        long? declared = response.Content.Headers.ContentLength;
        if (declared > maxBodyBytes)
        {
            Over($"body of {declared} bytes declared, over the limit of {maxBodyBytes} bytes");
            return;
        }

        var encodings = response.Content.Headers.ContentEncoding.Where(e => !e.Equals("identity", StringComparison.OrdinalIgnoreCase)).ToList();
        if (encodings.Count > 1 || (encodings.Count == 1 && !IsKnownEncoding(encodings[0])))
        {
            Over($"content encoding '{string.Join(", ", encodings)}' not supported");
            return;
        }

        // The bytes on the wire are held to the same limit: a compressed stream that yields next to nothing
        // (endless tiny gzip members) must not keep the request reading.
        using var raw = new WireLimit(await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false), maxBodyBytes);
        using Stream decoded = encodings.Count == 0 ? raw : Decoder(encodings[0], raw);
        byte[] body;
        try
        {
            body = await ReadAtMost(decoded, maxBodyBytes, token).ConfigureAwait(false);
        }
        catch (InvalidDataException) when (raw.Exceeded)
        {
            // The decompressor saw its input end early because the wire limit cut it.
            body = null;
        }

        if (body == null || raw.Exceeded)
        {
            Over($"body over the limit of {maxBodyBytes} bytes" + (raw.Exceeded || encodings.Count == 0 ? string.Empty : " after decompression"));
            return;
        }

        Finish(status, DecodeUtf8(body), statusError, false, statusError == null, false);

        // An error status stays the failure; the limit only turns a successful answer into a refusal.
        void Over(string cause)
        {
            if (statusError != null) Finish(status, null, statusError, false, false, false);
            else Refuse(status, cause);
        }
    }

    private void Refuse(int status, string cause) => Finish(status, null, cause, false, false, true);

    private static bool IsKnownEncoding(string name) =>
        name.Equals("gzip", StringComparison.OrdinalIgnoreCase) || name.Equals("x-gzip", StringComparison.OrdinalIgnoreCase) ||
        name.Equals("deflate", StringComparison.OrdinalIgnoreCase) || name.Equals("br", StringComparison.OrdinalIgnoreCase);

    // HTTP's "deflate" is the zlib format (RFC 9110), not a raw deflate stream.
    private static Stream Decoder(string name, Stream raw) => name.ToLowerInvariant() switch
    {
        "br" => new BrotliStream(raw, CompressionMode.Decompress),
        "deflate" => new ZLibStream(raw, CompressionMode.Decompress),
        _ => new GZipStream(raw, CompressionMode.Decompress),
    };

    /// <summary>A read-only view of a stream that ends (and says so) once more than a limit of bytes went through.</summary>
    private sealed class WireLimit : Stream
    {
        private readonly Stream inner;
        private readonly long limit;
        private long total;

        public WireLimit(Stream inner, long limit)
        {
            this.inner = inner;
            this.limit = limit;
        }

        public bool Exceeded => total > limit;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => total; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Count(Exceeded ? 0 : inner.Read(buffer, offset, count));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            Count(Exceeded ? 0 : await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }

        private int Count(int n)
        {
            total += n;
            if (Exceeded)
            {
                // Stop here; the reader sees the end and the caller checks Exceeded.
                return 0;
            }

            return n;
        }
    }

    /// <summary>The whole stream, or null as soon as it turns out longer than the limit.</summary>
    private static async Task<byte[]> ReadAtMost(Stream stream, int limit, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, token).ConfigureAwait(false);
            if (n == 0)
            {
                return body.ToArray();
            }

            if (body.Length + n > limit)
            {
                return null;
            }

            body.Write(buffer, 0, n);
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
    private bool Finish(int status, string text, string error, bool timedOut, bool succeeded, bool refused)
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
        Refused = refused;
        isDone = true;
        return true;
    }
}
