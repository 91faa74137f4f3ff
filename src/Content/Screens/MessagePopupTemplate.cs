/*
 * Assembles a message popup from the shared popup shell: a text and an OK button go into its body,
 * and the callback given to Make stores both in the fields of the T component.
 */
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Text;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>The "Message" popup: a few words on the panel and an OK button.</summary>
public static class MessagePopupTemplate
{
    public static T Create<T>() where T : UiPopupMessage, new()
    {
        var popup = PopupTemplate.New("Oops!");
        var message = popup.Body.Words(UiPopupMessage.DefaultMessage);
        message.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center };
        // Relies on Words having put a LayoutElement on the label's object; without one this line
        // would throw.
        message.Owner.Get<Engine.Ui.LayoutElement>()!.PreferredHeight = 180;
        var ok = popup.Body.Button("OK", ButtonColor.Green, Icons.Check).WithClick();
        return PopupTemplate.Make<T>(popup, UiPopupType.Message, m =>
        {
            m.messageLabel = message;
            m.continueButton = ok;
        });
    }
}
