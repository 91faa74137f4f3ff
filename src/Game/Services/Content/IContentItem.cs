namespace BrindleHollow.Game.Services.Content;

/// <summary>A piece of reward content that knows how to grant itself to the player.</summary>
public interface IContentItem : Kit.Rewards.IContentItem
{
    void ApplyPrize();
}
