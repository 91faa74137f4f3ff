namespace BrindleHollow.Kit.Flow;

/// <summary>Marks every settings object that the flow hands to a screen or popup for one show.</summary>
public interface IScreenSettings;
