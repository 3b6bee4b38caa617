using System.Net.Http.Headers;
using System.Text;

namespace Quellix;

/// <summary>One client for the usage reports; every request carries its own time-out and runs off the frame.</summary>
public static class ServiceHttp
{
    // The time-out is per request (a token), so the client itself never cuts a request short.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Status line and body of a GET; throws on a network failure or when <paramref name="timeout"/> passes.</summary>
    public static Task<(int status, string body)> Get(Uri address, TimeSpan timeout)
        => Task.Run(async () =>
        {
            using var cut = new CancellationTokenSource(timeout);
            using var response = await Client.GetAsync(address, cut.Token).ConfigureAwait(false);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync(cut.Token).ConfigureAwait(false));
        });

    /// <summary>POSTs a JSON body; the status code, or a network failure or time-out as an exception.</summary>
    public static Task<int> PostJson(Uri address, string json, TimeSpan timeout)
        => Task.Run(async () =>
        {
            using var cut = new CancellationTokenSource(timeout);
            using var content = new StringContent(json, Encoding.UTF8, new MediaTypeHeaderValue("application/json"));
            using var response = await Client.PostAsync(address, content, cut.Token).ConfigureAwait(false);
            return (int)response.StatusCode;
        });
}
