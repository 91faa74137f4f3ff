namespace BrindleHollow.Engine.Assets;

/// <summary>Implemented by a settings class that derives state from its members once they are all read.</summary>
public interface IAfterLoad
{
    /// <summary>Called once the shipped file and the player's file have been read into the object.</summary>
    void OnAfterLoad();
}
