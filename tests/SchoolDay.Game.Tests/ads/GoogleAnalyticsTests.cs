/*
 * Drives the analytics client over real loopback sockets: a listener that answers, a port nobody
 * listens on, and one that connects but stays silent. Each test gets its own headless host and a
 * logger that has already run one frame. The sending tests set the static AddIds.AnalyticsEndpoint
 * first, log a screen, then step frames until the request arrives or HitsFinished moves. The
 * others call Hit directly or replace the shared logger.
 */
using System.Net;
using System.Net.Sockets;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Ads;

public sealed class GoogleAnalyticsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GoogleAnalytics logger;

    public GoogleAnalyticsTests()
    {
        // The host field is initialised before this body runs, so there is a runtime for the new
        // object to live in.
        logger = new SceneObject("GoogleAnalytics").AddComponent<GoogleAnalytics>();
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Steps frames while real time passes: the request runs on the machine's clock, not the game's.</summary>
    bool RunUntilAnswered(Func<bool> condition)
    {
        // The ten seconds are a limit, not a delay: the loop ends as soon as the condition holds,
        // and on a timeout the last check returns false for the caller to assert on.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < until)
        {
            host.RunFrames(1);
            Thread.Sleep(5);
        }

        return condition();
    }

    static int FreePort()
    {
        // Port 0 lets the system pick, so the number is known only after Start. Once stopped, the
        // port can be opened by a listener or used as an address that refuses.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Fact]
    public async Task A_screen_hit_reaches_the_endpoint_with_every_parameter_in_order_and_escaped()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // The task is started but not awaited here, because the request needs frames to be stepped
        // while it is under way.
        var received = listener.GetContextAsync();
        AddIds.AnalyticsEndpoint = $"http://127.0.0.1:{port}";

        logger.LogScreen("Mall & Café Über");
        Assert.True(RunUntilAnswered(() => received.IsCompleted), "no hit arrived");
        var context = await received;
        var query = context.Request.Url!.Query;
        context.Response.Close();

        Assert.Equal("/collect", context.Request.Url.AbsolutePath);
        var keys = query.TrimStart('?').Split('&').Select(p => p.Split('=')[0]);
        Assert.Equal(["v", "ul", "t", "sr", "an", "a", "tid", "aid", "cid", "_u", "av", "_v", "cd", "qt", "z"], keys);
        // A space becomes %20, the ampersand %26, and é its two UTF-8 bytes, %C3%A9. The & at both
        // ends pins the whole value, so a name cut at its own ampersand would fail.
        Assert.Contains("&cd=Mall%20%26%20Caf%C3%A9%20%C3%9Cber&", query, StringComparison.Ordinal);
        Assert.Contains("sr=1920x1080&", query, StringComparison.Ordinal);
        Assert.Contains($"&tid={AddIds.propertyID}&", query, StringComparison.Ordinal);
        Assert.Contains($"&cid={logger.clientID}&", query, StringComparison.Ordinal);
        Assert.NotEqual(host.Services.DeviceId, logger.clientID);
        Assert.True(RunUntilAnswered(() => logger.HitsFinished == 1));
        Assert.False(Log.Contains("Analytic Error"));
    }

    [Fact]
    public void An_endpoint_that_refuses_is_one_analytic_error_per_hit_and_one_that_hangs_holds_no_frame()
    {
        AddIds.AnalyticsEndpoint = $"http://127.0.0.1:{FreePort()}";
        logger.LogScreen("Splash");
        Assert.True(RunUntilAnswered(() => logger.HitsFinished == 1));
        Assert.Single(Log.Captured, l => l.Text == "Analytic Error");

        // a server that takes the connection and never answers
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            AddIds.AnalyticsEndpoint = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
            // The hanging request must leave all 30 frames to run, and HitsFinished stays at the 1
            // counted for the refused hit.
            var frames = host.Runtime.Clock.FrameCount;
            logger.LogScreen("Main Menu");
            host.RunFrames(30);
            Assert.Equal(frames + 30, host.Runtime.Clock.FrameCount);
            Assert.Equal(1, logger.HitsFinished);
        }
        finally
        {
            silent.Stop();
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Without_an_http_endpoint_nothing_is_sent(string endpoint) => Assert.Null(logger.Hit(endpoint, "Splash"));

    [Fact]
    public void The_alternative_store_reports_under_its_own_property_and_version()
    {
        host.Store.SetInt("AmazonAds", 1);
        // The constructor's logger still holds the shared place, so this second one is destroyed.
        // Only after Replace(null) can another take over and read the store setting made above.
        var other = new SceneObject("Later").AddComponent<GoogleAnalytics>();
        Assert.True(other.IsDestroyed || other.SceneObject.IsDestroyed);
        SharedInstance<GoogleAnalytics>.Replace(null);
        var alternative = new SceneObject("Alternative").AddComponent<GoogleAnalytics>();
        host.RunFrames(1);

        Assert.Equal((AddIds.AmazonPropertyID, AddIds.ABundle.ToString(System.Globalization.CultureInfo.InvariantCulture)), (alternative.propertyID, alternative.appVersion));
    }
}
