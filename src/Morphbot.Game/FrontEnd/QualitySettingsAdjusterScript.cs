using Morphbot.Core;
using Morphbot.Engine;

namespace Morphbot.FrontEnd;

/// <summary>
/// Watches the frame rate in play and lowers the render resolution in four steps (90, 80, 70 and 60 % of
/// the native one) when the game keeps running slowly. The lowered resolution is kept and applied at the
/// next gameplay start; the main menu always goes back to the native resolution.
/// </summary>
public class QualitySettingsAdjusterScript : Behaviour
{
    public enum SceneType { MainMenu = 0, GamePlay = 1 }

    /// <summary>Below this many frames per second a frame counts as slow.</summary>
    public const float LowFrameRate = 20f;
    public const float PhysicsStep = 0.0334f;
    public static readonly float[] StepFactors = [0.9f, 0.8f, 0.7f, 0.6f];

    public SceneType thisSceneType;
    public float currentFrameRate;
    public float timerForFPS_Low;
    public float updateRate = 1f;
    public float accum;
    public int frames;
    public float timeleft;
    public int counter;
    public float timer;
    public float screenWidth, screenHeight;

    // until the first interval has ended the rate reads 0, which says nothing about how fast the game runs
    [NonSerialized] bool measured;

    protected override void Awake()
    {
        Screen.FullScreen = true;
        if (Prefs.HasKey(Keys.GotOriginals))
        {
            screenWidth = Prefs.GetInt(Keys.OriginalResolutionWidth);
            screenHeight = Prefs.GetInt(Keys.OriginalResolutionHeight);
        }
        else GetOriginalResolution();

        if (thisSceneType == SceneType.GamePlay)
        {
            UseOptimalResolution();
            // a damaged count outside the steps would index past them
            counter = Math.Clamp(Prefs.GetInt(Keys.ScreenResolutionCounter, 0), 0, StepFactors.Length);
        }
        else if (thisSceneType == SceneType.MainMenu) UseOriginalResolution();
        ResetTimeLeft();
    }

    protected override void Start() => Time.FixedDeltaTime = PhysicsStep;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timeleft -= dt;
        accum += Time.Scale / dt;
        frames += 1;
        if (timeleft <= 0f)
        {
            StartNewInterval();
            measured = true;
        }
        if (thisSceneType != SceneType.GamePlay || !measured) return;

        if (currentFrameRate < LowFrameRate)
        {
            timer += dt;
            if (timer >= timerForFPS_Low)
            {
                timer = 0f;
                if (counter <= 3) AdjustResolution();
            }
        }
        // a good interval starts the slow-time count over, so only a lasting slowdown lowers the resolution
        else if (currentFrameRate >= LowFrameRate) timer = 0f;
    }

    public void GetOriginalResolution()
    {
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        Prefs.SetInt(Keys.OriginalResolutionWidth, Screen.Width);
        Prefs.SetInt(Keys.OriginalResolutionHeight, Screen.Height);
        Prefs.SetInt(Keys.GotOriginals, 1);
    }

    /// <summary>One step down: the resolution, the stored width and height, and the stored step count.</summary>
    public void AdjustResolution()
    {
        if (counter < 0 || counter >= StepFactors.Length) return;
        float factor = StepFactors[counter];
        int w = (int)MathF.Floor(screenWidth * factor);
        int h = (int)MathF.Floor(screenHeight * factor);
        SetResolution(w, h);
        Log.Info($"Resolution lowered to {w} x {h} (step {counter + 1} of {StepFactors.Length})");
        // the stored count lags one behind after the first step: the next gameplay start repeats the last step once
        int stored = counter == 0 ? 1 : counter;
        counter += 1;
        Prefs.SetInt(Keys.ScreenResolutionWidth, w);
        Prefs.SetInt(Keys.ScreenResolutionHeight, h);
        Prefs.SetInt(Keys.ScreenResolutionCounter, stored);
    }

    public void StartNewInterval()
    {
        currentFrameRate = accum / frames;
        accum = 0f;
        frames = 0;
        ResetTimeLeft();
    }

    public void ResetTimeLeft() => timeleft = 1f / updateRate;

    public void UseOptimalResolution()
    {
        if (!Prefs.HasKey(Keys.ScreenResolutionWidth)) return;
        int w = Prefs.GetInt(Keys.ScreenResolutionWidth), h = Prefs.GetInt(Keys.ScreenResolutionHeight);
        if (SetResolution(w, h)) Log.Info($"Resolution kept at {w} x {h}");
    }

    public void UseOriginalResolution()
    {
        if (Prefs.HasKey(Keys.GotOriginals) && SetResolution((int)screenWidth, (int)screenHeight))
            Log.Info($"Resolution at the native {(int)screenWidth} x {(int)screenHeight}");
    }

    public void QualityChange()
    {
        if (Prefs.HasKey(Keys.GotOriginals))
        {
            SetResolution((int)screenWidth, (int)screenHeight);
            Prefs.DeleteKey(Keys.ScreenResolutionWidth);
            Prefs.DeleteKey(Keys.ScreenResolutionCounter);
        }
        counter = 0;
        timer = 0f;
    }

    // a damaged stored size would shrink the picture to a sliver: it is refused and the current one kept
    static bool SetResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Ignoring a stored resolution of {width} x {height}");
            return false;
        }
        Screen.SetResolution(width, height, Screen.FullScreen);
        return true;
    }
}
