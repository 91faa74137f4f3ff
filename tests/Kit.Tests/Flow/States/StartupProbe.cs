using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Tests.Flow.States;

/// <summary>A start-up service that answers with the status it is told, or holds its answer until released.</summary>
public sealed class StartupProbe : IRegisterable
{
    public static InitializationStatus Answer { get; set; } = InitializationStatus.Success;

    public static int Registered { get; set; }

    public int Order => 0;

    public int ServiceId => 0;

    public override string ToString() => "probe";

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        Registered++;
        if (Answer == InitializationStatus.Success)
            onCompleteCallback();
        else
            onErrorCallback(this, Answer);
    }
}
