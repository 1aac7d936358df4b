namespace ChieuBai.Engine.Platform;

/// <summary>One GET request whose answer's "date" header is all that is wanted.</summary>
public interface IHttpDate
{
    /// <summary>Starts the request; the task gives the header's text, or null on any failure or time-out.</summary>
    Task<string?> GetDateHeader(string url, TimeSpan timeout);
}
