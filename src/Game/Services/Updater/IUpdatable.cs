namespace BrindleHollow.Game.Services.Updater;

/// <summary>Something the updater calls once per rendered frame.</summary>
public interface IUpdatable
{
    void CustomUpdate(float deltaTime);
}
