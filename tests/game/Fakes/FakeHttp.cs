using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>An HTTP client whose requests stay open until the test answers them.</summary>
public sealed class FakeHttp : IHttpDate
{
    readonly List<TaskCompletionSource<string?>> pending = new();

    public List<(string Url, TimeSpan Timeout)> Requests { get; } = new();

    public Task<string?> GetDateHeader(string url, TimeSpan timeout)
    {
        Requests.Add((url, timeout));
        var answer = new TaskCompletionSource<string?>();
        pending.Add(answer);
        return answer.Task;
    }

    /// <summary>Answers the oldest open request with a "date" header (null: no header).</summary>
    public void Answer(string? date) => Next().SetResult(date);

    /// <summary>Fails the oldest open request, as a network error does.</summary>
    public void Fail() => Next().SetException(new HttpRequestException("unreachable"));

    TaskCompletionSource<string?> Next()
    {
        var answer = pending[0];
        pending.RemoveAt(0);
        return answer;
    }
}
