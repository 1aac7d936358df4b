using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Platform;

/// <summary>Reads the "date" header of one GET answer.</summary>
public sealed class HttpDate : IHttpDate, IDisposable
{
    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Asks on a worker: the first request loads and sets up the network stack, about 10 ms that the
    /// start-up, which asks before the first frame, should not wait for.</summary>
    public Task<string?> GetDateHeader(string url, TimeSpan timeout) => Task.Run(() => Ask(url, timeout));

    async Task<string?> Ask(string url, TimeSpan timeout)
    {
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            return response.Headers.TryGetValues("date", out var dates) ? dates.FirstOrDefault() : null;
        }
        catch (Exception)
        {
            // Any failure at all (no network, a refused scheme, a time-out, a broken answer) means "no date".
            return null;
        }
    }

    public void Dispose() => client.Dispose();
}
