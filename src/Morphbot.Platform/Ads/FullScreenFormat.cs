using System.Numerics;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>
/// A full-screen format of the primary SDK (interstitial, rewarded video, app-open ad). An ad is ready from
/// its loaded event until it is shown; a show pays its revenue, may be clicked, rewards a rewarded video that
/// was watched to the end and then hides; an early close only hides. Showing an ad that is not ready fails
/// the display; a load while one is loading, ready or on screen is ignored.
/// </summary>
public sealed class FullScreenFormat
{
    enum State { Idle, Loading, Ready, Showing }

    readonly PrimaryAdSdk sdk;
    readonly string format;
    readonly string operationName;
    readonly Func<AdFormatSettings> settings;
    readonly bool rewarded;
    readonly Dictionary<string, State> units = new();

    internal FullScreenFormat(PrimaryAdSdk sdk, string format, string operationName, Func<AdFormatSettings> settings, bool rewarded)
    {
        this.sdk = sdk;
        this.format = format;
        this.operationName = operationName;
        this.settings = settings;
        this.rewarded = rewarded;
    }

    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? RevenuePaid;
    /// <summary>Rewarded videos only: the viewer watched to the end.</summary>
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    State Of(string unit) => units.TryGetValue(unit, out var s) ? s : State.Idle;

    public void Load(string unit)
    {
        sdk.Record("Load" + operationName, unit);
        if (sdk.RefuseBeforeInit("Load" + operationName, unit)) return;
        if (Of(unit) != State.Idle) return;
        units[unit] = State.Loading;
        sdk.Services.After(settings().Latency, () => Complete(unit));
    }

    public bool IsReady(string unit) => Of(unit) == State.Ready;

    /// <summary>True while one of this format's ads is on screen.</summary>
    public bool IsShowing(string unit) => Of(unit) == State.Showing;

    public void Show(string unit)
    {
        sdk.Record("Show" + operationName, unit);
        var f = settings();
        var info = sdk.Info(unit, format, f);
        if (Of(unit) != State.Ready)
        {
            sdk.Services.After(0, () => PlatformServices.Raise(DisplayFailed, unit, new AdError(AdErrorCode.AdNotReady, "The ad is not ready"), info, format + " display failed"));
            return;
        }
        if (!string.IsNullOrWhiteSpace(f.DisplayFailure))
        {
            units[unit] = State.Idle;
            var error = AdError.From(f.DisplayFailure, AdErrorCode.DisplayFailed);
            sdk.Services.After(0, () => PlatformServices.Raise(DisplayFailed, unit, error, info, format + " display failed"));
            return;
        }
        units[unit] = State.Showing;
        sdk.Services.After(0, () =>
        {
            PlatformServices.Raise(RevenuePaid, unit, info, format + " revenue paid");
            if (f.Click) PlatformServices.Raise(Clicked, unit, info, format + " clicked");
        });
        sdk.Services.FullScreen.Open(PrimaryAdSdk.Name, format, unit, f, rewarded, watched => sdk.Services.After(0, () =>
        {
            units[unit] = State.Idle;
            if (rewarded && watched) PlatformServices.Raise(ReceivedReward, unit, new AdReward("Reward", 1), info, format + " reward");
            PlatformServices.Raise(Hidden, unit, info, format + " hidden");
        }));
    }

    void Complete(string unit)
    {
        if (Of(unit) != State.Loading) return;
        var f = settings();
        var error = sdk.LoadOutcome(f);
        if (error == null)
        {
            units[unit] = State.Ready;
            PlatformServices.Raise(Loaded, unit, sdk.Info(unit, format, f), format + " loaded");
        }
        else
        {
            units[unit] = State.Idle;
            PlatformServices.Raise(LoadFailed, unit, error, format + " load failed");
        }
    }
}
