using System.Globalization;
using System.Text.Json;
using Morphbot.Engine;

namespace Morphbot.Platform;

/// <summary>Stand-in of the services core that remote configuration runs on: one awaitable initialisation that may fail.</summary>
public sealed class ServicesCore
{
    readonly PlatformServices services;

    internal ServicesCore(PlatformServices services) { this.services = services; }

    public bool IsInitialized { get; private set; }
    public int InitializeCalls { get; private set; }

    /// <summary>Completes on the main loop after the latency; fails with the configured message.</summary>
    public Task InitializeAsync()
    {
        InitializeCalls++;
        var tcs = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var s = services.Settings.ServicesCore;
        services.After(s.Latency, () =>
        {
            if (!string.IsNullOrWhiteSpace(s.Failure)) { tcs.TrySetException(new ServicesInitializationException(s.Failure!)); return; }
            IsInitialized = true;
            tcs.TrySetResult();
        });
        return tcs.Task;
    }
}
