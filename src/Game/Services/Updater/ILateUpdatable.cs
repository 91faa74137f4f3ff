namespace BrindleHollow.Game.Services.Updater;

/// <summary>Something the updater calls once per frame, after all of the frame's work.</summary>
public interface ILateUpdatable
{
    void CustomLateUpdate(float deltaTime);
}
