namespace BrindleHollow.Kit.Rewards;

/// <summary>A content database of plain content items.</summary>
public sealed class DefaultContentDatabase : ContentDatabase<ContentItem>;
