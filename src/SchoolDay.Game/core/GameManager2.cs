/*
 * Runs the activity scene from one component: on start it initialises the other managers, then
 * switches the player off and on again. Most of the remaining methods are short actions on the
 * player, the bicycle or a passed object, with the delayed ones run as sequences. Ad calls and
 * most analytics go through one wrapper that turns an exception into a log line. The pick-up count
 * is static, so it outlives this component and is shared by its instances.
 */
using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Core;

/// <summary>
/// The activity scene's controller: starts the managers in their fixed order, keeps the references
/// to the player, the girl model and the bicycle, and offers the small operations the scene binds.
/// </summary>
public sealed class GameManager2 : Component
{
    public Animator Player = null!;

    public Animator? GirlModel;

    public SceneObject? Cycle;

    public bool skipCheck;

    public int DoubleXCash;

    static int pickUps;

    /// <summary>
    /// The static count outlives scenes, so it goes back to 0 only through this reset callback or
    /// an explicit write.
    /// </summary>
    static GameManager2() => ProcessState.OnReset(() => pickUps = 0);

    public static GameManager2? Instance => SharedInstance<GameManager2>.Current;

    /// <summary>Pick-ups since the process started; scene reloads keep it.</summary>
    public static int count
    {
        get => pickUps;
        set => pickUps = value;
    }

    protected override void OnCreate() => SharedInstance<GameManager2>.TryRegister(this);

    protected override void OnStart() => GameInit();

    /// <summary>
    /// Managers register themselves in OnCreate, so their instances can be looked up here; one that
    /// is absent is skipped. ActivityManager's Init reads SaveManager's instance and switches on
    /// the stored activity.
    /// </summary>
    public void GameInit()
    {
        CameraManager.Instance?.Init();
        UIManager.Instance?.Init();
        SaveManager.Instance?.Init();
        DialogueManager.Instance?.Init();
        ActivityManager.Instance?.Init();
        TimelineManager.Instance?.Init();
        skipCheck = false;
        StartSequence(Normalize(0.1f));
    }

    public void PlayerInit() => StartSequence(Normalize(0.1f));

    public void PlayerStatus(float time) => StartSequence(Normalize(time));

    /// <summary>
    /// Waits a fixed 0.1 seconds, then keeps the player inactive for the given time. With 0.1
    /// passed she is back after about 0.2 seconds in all.
    /// </summary>
    public IEnumerator Normalize(float time)
    {
        yield return Wait.Seconds(0.1f);
        Player.SceneObject.SetActive(false);
        yield return Wait.Seconds(time);
        Player.SceneObject.SetActive(true);
    }

    public void SetPlayerRotationAndPosition(Transform t) => Player.Transform.SetPositionAndRotation(t.Position, t.Rotation);

    public void SetScyclePosAndRotation(Transform t) => Cycle?.Transform.SetPositionAndRotation(t.Position, t.Rotation);

    public void UnParent(Transform t) => t.SetParent(null);

    public void pickObject() => Player.SetTrigger("UseObject");

    public void OffObject(SceneObject obj)
    {
        // Counted at once, while the object itself disappears half a second later, after the
        // pick-up animation has been triggered.
        count++;
        StartSequence(OffGameObject(obj));
    }

    public IEnumerator OffGameObject(SceneObject obj)
    {
        Player.SetTrigger("PickObjects");
        yield return Wait.Seconds(0.5f);
        obj.SetActive(false);
    }

    public void onObject(SceneObject obj) => StartSequence(OnObjects(obj));

    public IEnumerator OnObjects(SceneObject obj)
    {
        yield return Wait.Seconds(0.5f);
        obj.SetActive(true);
    }

    public void ActiveObject(SceneObject trail)
    {
        // The trail stays hidden through the seventh pick-up and appears from the eighth on.
        // Pick-ups made before a scene reload count too.
        if (count < 8)
        {
            return;
        }

        Log.Info(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        trail.SetActive(true);
    }

    public void SetTimeScale(float t) => Clock.TimeScale = t;

    public void GoogleAnalytic(string Msg)
    {
        Log.Info(Msg);
        // The instance is dereferenced inside the lambda, so a missing one is caught and logged as
        // well.
        Guarded(() => GoogleAnalytics.instance!.LogScreen(Msg), "Analytic Error");
    }

    public void PauseAdds()
    {
        Log.Info("PauseAddsCalled");
        Guarded(AddsCalling.Show_Ads, "PauseAdds");
    }

    public void LevelCompletedAds()
    {
        Log.Info("LevelCompletedAdsCalled");
        Guarded(AddsCalling.Show_Ads, "LevelCompletedAds");
    }

    public void RewardedAds()
    {
        Log.Info("RewardedVideoCalled");
        Guarded(AddsCalling.Show_Rewarded_Ads, "RewardedVideo");
    }

    public void skip()
    {
        // Set before the activity is completed, so code run by ActivityComplete already sees the
        // skip. Without a network the flag is still set and the screen logged, but the activity is
        // not completed.
        skipCheck = true;
        if (Runtime.Current.Services.IsInternetReachable)
        {
            Guarded(() => ActivityManager.Instance!.currentActivity!.ActivityComplete(), "Skip failed");
        }

        GoogleAnalytics.instance!.LogScreen("Skipped Level # " + SaveManager.Instance!.Activity);
    }

    public void DoubleCash()
    {
        // Shows twice the amount but adds it only once, because AddCash adds to the stored total:
        // with 150, the text reads $300 and the store grows by 150.
        UIManager.Instance!.ActivityCompleteCashTxt.Value = "$" + (DoubleXCash * 2);
        SaveManager.Instance!.AddCash(DoubleXCash);
    }

    /// <summary>Ads and analytics must never stop the game: a failure is logged and play goes on.</summary>
    static void Guarded(Action call, string failureText)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only the caller's text is logged, not the exception. Running out of memory is let
            // through by the filter above.
            Log.Warning(failureText);
        }
    }
}
