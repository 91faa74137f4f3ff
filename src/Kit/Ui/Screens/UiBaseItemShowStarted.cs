using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Published on the event hub when a screen or popup of definition class <typeparamref name="TDef"/> starts to show.</summary>
public sealed class UiBaseItemShowStarted<TDef>(TDef definition) : IEvent
{
    public TDef Definition { get; } = definition;
}
