using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Game.Services.Content;

/// <summary>The game's content database, registered at start-up as the content database of the kit.</summary>
public sealed class CustomContentDatabase : ContentDatabase<ContentItem>;
