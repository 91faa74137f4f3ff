namespace BrindleHollow.Game.Services.Updater;

/// <summary>Something the updater calls once per physics step.</summary>
public interface IFixedUpdatable
{
    void CustomFixedUpdate(float fixedDeltaTime);
}
