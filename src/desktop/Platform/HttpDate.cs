using ChieuBai.Engine.Platform;

namespace ChieuBai.Desktop.Platform;

/// <summary>Reads the "date" header of one GET answer.</summary>
public sealed class HttpDate : IHttpDate, IDisposable
{
    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<string?> GetDateHeader(string url, TimeSpan timeout)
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
