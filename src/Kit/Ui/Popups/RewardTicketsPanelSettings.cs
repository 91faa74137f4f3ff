using BrindleHollow.Engine.Graphics;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>What a "RewardTickets" popup presents: the tickets' picture and number, and what follows its closing.</summary>
public interface IRewardTicketsPanelSettings : IScreenSettings
{
    Sprite? RewardSprite { get; }

    int RewardAmount { get; }

    Action? HideCallback { get; }
}

/// <summary>"RewardTickets" popup settings filled in by their maker.</summary>
public sealed class RewardTicketsPanelSettings : IRewardTicketsPanelSettings
{
    public Sprite? RewardSprite { get; set; }

    public int RewardAmount { get; set; }

    public Action? HideCallback { get; set; }
}
