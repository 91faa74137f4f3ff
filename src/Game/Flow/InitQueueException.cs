using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Flow;

/// <summary>A start-up service reported a status other than success, which ends the start-up.</summary>
public sealed class InitQueueException(IRegisterable service, InitializationStatus status)
    : Exception($"Module {service} initialization failed with status {status}")
{
    public IRegisterable Service { get; } = service;

    public InitializationStatus Status { get; } = status;
}
