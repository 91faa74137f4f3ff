namespace BrindleHollow.Engine.Scenes;

/// <summary>Something a routine can yield: the routine stays suspended for as long as it answers true.</summary>
public interface IKeepWaiting
{
    bool KeepWaiting { get; }
}
