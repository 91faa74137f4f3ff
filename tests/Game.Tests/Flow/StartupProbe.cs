using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Tests.Flow;

/// <summary>A start-up service that answers with the status it is told; while <see cref="Hold"/> is set it answers only when released.</summary>
public sealed class StartupProbe : IRegisterable
{
    private static Action? held;

    public static InitializationStatus Answer { get; set; } = InitializationStatus.Success;

    public static bool Hold { get; set; }

    public int Order => 0;

    public int ServiceId => 0;

    public override string ToString() => "probe";

    /// <summary>A start-up configuration of this probe alone, registered for the run.</summary>
    public static void Configure()
    {
        var configuration = new InitializationQueueConfiguration();
        configuration.AddBinding(typeof(StartupProbe), null, null);
        Engine.Assets.Resources.Register(nameof(InitializationQueueConfiguration), configuration);
    }

    public static void Release() => held?.Invoke();

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        void Answering()
        {
            if (Answer == InitializationStatus.Success)
                onCompleteCallback();
            else
                onErrorCallback(this, Answer);
        }
        if (Hold)
            held = Answering;
        else
            Answering();
    }
}
