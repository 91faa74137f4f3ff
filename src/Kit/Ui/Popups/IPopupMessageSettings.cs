using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>What the "Message" popup says, and what follows its closing.</summary>
public interface IPopupMessageSettings : IScreenSettings
{
    /// <summary>The text shown; none shows <see cref="UiPopupMessage.DefaultMessage"/>.</summary>
    string? Message { get; }

    Action? HideCallback { get; }
}
