using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>
/// The level mode's showroom: one model on show at a time with the camera on it, arrows to the
/// others, its price or "Owned", buying with the game's cash, free cash for a video, and the way on
/// to the level selection with the model chosen (or back to the episodes).
/// </summary>
public sealed class CarSelection : Component
{
    public const string Next = "LevelSelection";

    public const string Previous = "Episodes";

    public const int FreeCash = 200;

    public SceneObject[] Cars = [];

    public Transform[] CamPositions = [];

    public int CarIndex;

    public SceneObject Camera = null!;

    public SceneObject Leftbtn = null!;

    public SceneObject Rightbtn = null!;

    public SceneObject LockImg = null!;

    public SceneObject NotEnoughPoints = null!;

    public SceneObject buypanel = null!;

    public SceneObject Loading = null!;

    public SceneObject blackPanel = null!;

    public SceneObject school = null!;

    public Text CarpriceTxt = null!;

    public int[] carprice = [];

    public int Currentcarprice;

    public Text mypoints = null!;

    public AudioSource? audio;

    bool leaving;

    static int Cash => Store.GetInt("Cash");

    protected override void OnStart()
    {
        Clock.TimeScale = 1f;
        school.SetActive(true);
        audio = GetComponent<AudioSource>();
        audio?.Play();
        Aim(0);
        SeedPrices();
        mypoints.Value = "$" + Cash;
        ChangeCars();
        ScreenLog.Write("Player Selection");
    }

    /// <summary>Every model without a stored price gets its authored one, so a model added later is priced too.</summary>
    void SeedPrices()
    {
        for (var i = 0; i < carprice.Length; i++)
        {
            if (!Store.HasKey("CarPrice" + i))
            {
                Store.SetInt("CarPrice" + i, carprice[i]);
            }
        }
    }

    public void ChangeCars()
    {
        foreach (var car in Cars)
        {
            car.SetActive(false);
        }

        mypoints.Value = "$" + Cash;
        Log.Info("Cash " + Cash);
        Currentcarprice = Store.GetInt("CarPrice" + CarIndex);
        LockImg.SetActive(Currentcarprice != 0);
        CarpriceTxt.Value = Currentcarprice != 0 ? "$" + Currentcarprice : Translator.GetTranslation("Owned");
        Cars[CarIndex].SetActive(true);
    }

    /// <summary>The next model, never past the last one; the right arrow goes at the last.</summary>
    public void RightBtn()
    {
        CarIndex = Math.Min(CarIndex + 1, Cars.Length - 1);
        if (CarIndex == Cars.Length - 1)
        {
            Rightbtn.SetActive(false);
        }

        ChangeCars();
        Aim(CarIndex);
        Leftbtn.SetActive(true);
    }

    /// <summary>The model before, never before the first; the left arrow goes at the first.</summary>
    public void LeftBtn()
    {
        CarIndex = Math.Max(CarIndex - 1, 0);
        if (CarIndex == 0)
        {
            Leftbtn.SetActive(false);
        }

        ChangeCars();
        Aim(CarIndex);
        Rightbtn.SetActive(true);
    }

    public void SelectBtnFun()
    {
        if (LockImg.ActiveInHierarchy)
        {
            buypanel.SetActive(true);
            return;
        }

        if (leaving)
        {
            return;
        }

        Store.SetInt("Cars", CarIndex);
        StartSequence(Leave(Next));
        ScreenLog.Write("Ch " + (CarIndex + 1) + " Selected");
    }

    public void BuyYes()
    {
        if (Cash < Currentcarprice)
        {
            NotEnoughPoints.SetActive(true);
        }
        else
        {
            Store.SetInt("CarPrice" + CarIndex, 0);
            Store.SetInt("Cash", Cash - Currentcarprice);
            ChangeCars();
            Cars[CarIndex].SetActive(true);
        }

        buypanel.SetActive(false);
    }

    public void BuyNo() => buypanel.SetActive(false);

    public void OkBtn() => NotEnoughPoints.SetActive(false);

    public void BackFun()
    {
        if (!leaving)
        {
            StartSequence(Leave(Previous));
        }
    }

    /// <summary>Cash for a video, given at once whatever the video does.</summary>
    public void FreeStars()
    {
        try
        {
            AddsCalling.Show_Rewarded_Ads();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Ads Error");
        }

        Store.SetInt("Cash", Cash + FreeCash);
        mypoints.Value = "$" + Cash;
    }

    public void BlackPanel() => blackPanel.SetActive(true);

    void Aim(int index)
    {
        var pose = CamPositions[index];
        Camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
    }

    /// <summary>Behind the loading panel; a scene that cannot be opened leaves the showroom as it was, with a notice.</summary>
    IEnumerator Leave(string scene)
    {
        leaving = true;
        Loading.SetActive(true);
        yield return LoadingSteps.Load(scene, Loading, null, null, failed: () =>
        {
            leaving = false;
            blackPanel.SetActive(false);
        });
    }
}
