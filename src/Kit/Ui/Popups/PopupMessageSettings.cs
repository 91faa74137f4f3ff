namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>"Message" popup settings filled in by their maker.</summary>
public sealed class PopupMessageSettings : IPopupMessageSettings
{
    public string? Message { get; set; }

    public Action? HideCallback { get; set; }
}
