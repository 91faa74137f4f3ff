using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Published on the event hub when a screen or popup of definition class <typeparamref name="TDef"/> starts to hide.</summary>
public sealed class UiBaseItemHideStarted<TDef>(TDef definition) : IEvent
{
    public TDef Definition { get; } = definition;
}
