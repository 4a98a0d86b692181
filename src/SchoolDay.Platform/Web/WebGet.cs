using System.Net.Http;

namespace SchoolDay.Platform.Web;

/// <summary>
/// One GET request that runs off the main thread while the game goes on; a timed sequence waits for
/// <see cref="IsDone"/> and then reads <see cref="Error"/>. The response body is not kept. A request
/// that takes longer than <see cref="TimeOut"/> ends as failed, so a hanging endpoint never holds
/// anything for long.
/// </summary>
public sealed class WebGet
{
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    static readonly HttpClient Client = new() { Timeout = TimeOut };

    readonly Task<string?> running;

    WebGet(Uri address) => running = Send(address);

    public static WebGet Start(Uri address) => new(address);

    public bool IsDone => running.IsCompleted;

    /// <summary>Null when the endpoint answered with success; else what went wrong. Read once <see cref="IsDone"/>.</summary>
    public string? Error => running.IsCompletedSuccessfully ? running.GetAwaiter().GetResult() : running.Exception?.GetBaseException().Message;

    static async Task<string?> Send(Uri address)
    {
        try
        {
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return e.Message;
        }
    }
}
