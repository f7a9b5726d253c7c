using System.Net;
using System.Net.Sockets;

namespace Tests.Services;

/// <summary>A tiny HTTP server on 127.0.0.1 for download tests; each request is answered by the given handler.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly Func<HttpListenerContext, CancellationToken, Task> handler;
    private readonly CancellationTokenSource stopping = new CancellationTokenSource();

    public LoopbackHttpServer(Func<HttpListenerContext, CancellationToken, Task> handler)
    {
        this.handler = handler;
        for (int attempt = 0; ; attempt++)
        {
            int port = FreePort();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                listener = candidate;
                BaseUrl = $"http://127.0.0.1:{port}/";
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Another process took the port between probing and binding; try a new one.
                candidate.Close();
            }
        }

        Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    /// <summary>A port that was free a moment ago; nothing listens on it once this returns.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                try
                {
                    await handler(context, stopping.Token);
                    context.Response.Close();
                }
                catch (Exception)
                {
                    // The client gave up or the server is stopping; the test only looks at the client side.
                }
            });
        }
    }
}
