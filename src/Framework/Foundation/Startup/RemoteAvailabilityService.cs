using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// The start-up gate that stops the game when its A/B-test data switch it off: a popup without buttons stays on
/// screen and start-up goes no further. It comes after the A/B-test service, whose data it reads.
/// </summary>
public sealed class RemoteAvailabilityService : IRegisterable
{
    public int Order => 3;

    public int ServiceId => 101;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        if (container.GetService<IAbTestService>() is { } abTest && !IsApplicationEnabled(abTest))
        {
            Services.SystemPopupService?.ShowPopupWithoutButtons("Error", "Sorry, this game is unavailable in your country");
            CustomDebug.LogError("Application is not allowed to run");
            onErrorCallback(this, InitializationStatus.Failed);
            return;
        }
        CustomDebug.Log("Application is allowed to run");
        onCompleteCallback();
    }

    // Data that cannot be read (the service not ready, or no such record) count as an enabled game.
    private static bool IsApplicationEnabled(IAbTestService abTest)
    {
        try
        {
            return abTest.GetTestData<RemoteAvailabilityAbTestData>().IsApplicationEnabled;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException)
        {
            return true;
        }
    }
}
