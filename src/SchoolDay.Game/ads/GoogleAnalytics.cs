using System.Collections;
using System.Globalization;
using System.Text;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.Web;

namespace SchoolDay.Game.Ads;

/// <summary>
/// The screen logger every screen reaches through <see cref="instance"/>; it lives for the whole run
/// and a second copy removes itself. Each screen name is sent as one hit to the configured
/// collection endpoint, waited for by a timed sequence so no frame ever waits for the network; with
/// no endpoint configured (the default) nothing leaves the machine.
/// </summary>
public sealed class GoogleAnalytics : Component
{
    /// <summary>A random id made once per install and kept in the store: the player's device is never identified.</summary>
    public const string ClientIdKey = "AnalyticsClientId";

    public static GoogleAnalytics? instance => SharedInstance<GoogleAnalytics>.Current;

    public string propertyID = "";
    public string bundleID = "";
    public string appName = "";
    public string appVersion = "";
    public string screenRes = "";
    public string clientID = "";

    /// <summary>Hits sent and answered (successfully or not) this run, for tests.</summary>
    public int HitsFinished { get; private set; }

    protected override void OnCreate()
    {
        if (!SharedInstance<GoogleAnalytics>.TryRegister(this))
        {
            SceneObject.DestroyNow(SceneObject);
            return;
        }

        SceneObject.SurviveSceneLoads();
    }

    protected override void OnStart()
    {
        var alternative = Store.GetInt("AmazonAds") == 1;
        bundleID = AddIds.Package;
        appName = AddIds.AppName;
        propertyID = alternative ? AddIds.AmazonPropertyID : AddIds.propertyID;
        appVersion = (alternative ? AddIds.ABundle : AddIds.Bundle).ToString(CultureInfo.InvariantCulture);
        var services = Runtime.Current.Services;
        screenRes = $"{services.ScreenWidth}x{services.ScreenHeight}";
        clientID = InstallId();
    }

    public void LogScreen(string name)
    {
        Log.Info("Screen: " + name);
        if (Hit(AddIds.AnalyticsEndpoint, name) is { } address)
        {
            StartSequence(Send(address));
        }
    }

    /// <summary>The hit's address, or null when analytics are off or the endpoint is not an http address.</summary>
    public Uri? Hit(string endpoint, string name)
    {
        if (string.IsNullOrWhiteSpace(endpoint)
            || !Uri.TryCreate(endpoint.TrimEnd('/') + "/collect", UriKind.Absolute, out var collect)
            || (collect.Scheme != Uri.UriSchemeHttp && collect.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }

        var query = new StringBuilder()
            .Append("v=1&ul=en-us&t=appview&sr=").Append(screenRes)
            .Append("&an=").Append(Uri.EscapeDataString(appName))
            .Append("&a=448166238&tid=").Append(propertyID)
            .Append("&aid=").Append(bundleID)
            .Append("&cid=").Append(Uri.EscapeDataString(clientID))
            .Append("&_u=.sB&av=").Append(appVersion)
            .Append("&_v=ma1b3&cd=").Append(Uri.EscapeDataString(name))
            .Append("&qt=2500&z=185");
        return new UriBuilder(collect) { Query = query.ToString() }.Uri;
    }

    IEnumerator Send(Uri address)
    {
        var request = WebGet.Start(address);
        yield return Wait.Until(() => request.IsDone);
        HitsFinished++;
        if (request.Error != null)
        {
            Log.Warning("Analytic Error");
        }
    }

    static string InstallId()
    {
        var id = Store.GetString(ClientIdKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString();
            Store.SetString(ClientIdKey, id);
        }

        return id;
    }
}
