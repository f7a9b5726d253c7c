using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tests.Services;

/// <summary>
/// A loopback server that answers every connection with the same bytes, written as given (so headers
/// a proper server would never send can be sent), and then holds the connection open until disposed.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener listener = new TcpListener(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new CancellationTokenSource();
    private readonly byte[] answer;

    public RawHttpServer(string answer)
    {
        this.answer = Encoding.Latin1.GetBytes(answer);
        listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception)
            {
                return;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                // Reads the request head up to its blank line; its contents do not matter.
                var seen = new List<byte>();
                var buffer = new byte[1024];
                while (!EndsWithBlankLine(seen))
                {
                    int n = await stream.ReadAsync(buffer, stopping.Token);
                    if (n == 0) return;
                    seen.AddRange(buffer.Take(n));
                }
                await stream.WriteAsync(answer, stopping.Token);
                await Task.Delay(Timeout.Infinite, stopping.Token);
            }
            catch (Exception)
            {
                // Stopped, or the client went away.
            }
        }
    }

    private static bool EndsWithBlankLine(List<byte> seen) =>
        seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n';
}
