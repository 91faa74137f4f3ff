/*
 * Lays out the popup's widgets in the body of a shared popup frame, then assigns them to a
 * component of the caller's type in the callback given to PopupTemplate.Make. Which stars are lit
 * and which rate button shows is left to that component.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>The "RateUs" popup: a question, five stars to tap, and "Later" beside a rate button that wakes at the first star.</summary>
public static class RateUsPopupTemplate
{
    private const float StarSize = 136;

    public static T Create<T>() where T : RateUsPopup, new()
    {
        var popup = PopupTemplate.New("Rate us");
        var question = popup.Body.Words("Do you enjoy Brindle Hollow?");
        question.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center };
        var row = popup.Body.Line("Stars", StarSize + 20);
        row.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.Get<HorizontalLayoutGroup>()!.Spacing = 12;
        var stars = new List<RateUsPopup.StarButton>();
        for (var i = 0; i < 5; i++)
        {
            // Stars are added in row order, so index 0 in the list is "Star 1" and index 4 is
            // "Star 5".
            var star = row.IconButton(Art.StarSlot, ButtonColor.Cream, StarSize, "Star " + (i + 1)).WithClick();
            var fill = star.Owner.Picture(Icons.Star, new Vector2(StarSize * 0.66f));
            // Out of the layout, the fill keeps the spot set next: about 90 units across, 4 above
            // the slot's centre.
            fill.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
            fill.Rect.Place(Anchor.Centre, new Vector2(StarSize * 0.66f), new Vector2(0, 4));
            stars.Add(new RateUsPopup.StarButton { button = star, fillStar = fill });
        }
        var buttons = popup.Body.Line("Buttons", Controls.ButtonHeight);
        var later = buttons.Button("Later", ButtonColor.Cream).WithClick(ClickSounds.Close);
        var rate = buttons.Button("Rate", ButtonColor.Green, Icons.Star).WithClick();
        // A locked twin of the rate button; the popup receives its whole object, so it can be
        // swapped with the live one.
        var waiting = buttons.Button("Rate", ButtonColor.Cream, Icons.Lock);
        waiting.Interactable = false;
        var close = popup.CloseButton().WithClick(ClickSounds.Close);
        // Taken off so that the tap is answered by the popup component, which receives this button
        // below.
        close.Clicked -= popup.Hide;
        return PopupTemplate.Make<T>(popup, UiPopupType.RateUs, r =>
        {
            r.starButtons = stars;
            r.nextStateButton = later;
            r.closePopupButton = close;
            r.rateStateButton = new RateUsPopup.StateButton { activeButton = rate, inactiveButtonRoot = waiting.Owner };
        });
    }
}
