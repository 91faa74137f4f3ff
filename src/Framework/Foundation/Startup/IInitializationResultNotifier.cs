namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>A manager that tells, once all its back ends have reported, how its start went overall.</summary>
public interface IInitializationResultNotifier
{
    event Action<InitializationStatus> OnInitialized;
}
