/*
 * Builds the no-connection popup by adding a picture row, a text and a retry button to the shell's
 * body in that order, then hands the button to the T component through the callback given to Make.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>The "NoInternet" popup: the crossed-out signal, a line of words and a retry button.</summary>
public static class NoInternetPopupTemplate
{
    public static T Create<T>() where T : NoInternetPopupBase, new()
    {
        var popup = PopupTemplate.New("No internet");
        var picture = popup.Body.Line("Signal", 220);
        // Relies on Line giving the row a HorizontalLayoutGroup, and throws without one; the
        // centring is set on the group, not on the picture.
        picture.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        picture.Picture(Icons.NoWifi, new Vector2(210));
        var words = popup.Body.Words("Check your connection and try again.");
        words.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center };
        words.Owner.Get<LayoutElement>()!.PreferredHeight = 130;
        var retry = popup.Body.Button("Retry", ButtonColor.Green, Icons.Retry).WithClick();
        return PopupTemplate.Make<T>(popup, UiPopupType.NoInternet, p => p.retryButton = retry);
    }
}
