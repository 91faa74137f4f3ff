namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Marks a field that holds a sorting order, so that tools can offer the orders in use; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OrderSelectorAttribute : Attribute;
