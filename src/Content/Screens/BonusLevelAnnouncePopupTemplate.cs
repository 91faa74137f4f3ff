using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.Results;

namespace BrindleHollow.Content.Screens;

/// <summary>The bonus-level announce: a "Bonus level!" popup with a hammer on rays, a line on what it pays, and Play.</summary>
public static class BonusLevelAnnouncePopupTemplate
{
    /// <summary>The type the announce is registered under.</summary>
    public const string Type = "BonusLevelAnnounce";

    /// <summary>Builds the popup and its Play button, which whoever shows it wires to close it.</summary>
    public static (BonusLevelAnnouncePopup Popup, Button Play) Create()
    {
        var popup = PopupTemplate.New("Bonus level!");
        var picture = popup.Body.Child("Picture");
        var layout = picture.Add<LayoutElement>();
        layout.PreferredHeight = 380;
        var rays = picture.Picture(Art.Sunburst, new Vector2(520));
        rays.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        rays.Rect.Place(Anchor.Centre, new Vector2(520));
        rays.Owner.Add<Spin>().degreesPerSecond = 14;
        var hammer = picture.Picture(Art.HammerBig, new Vector2(340));
        hammer.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        hammer.Rect.Place(Anchor.Centre, new Vector2(340));
        hammer.Owner.Add<Bob>().degrees = 8;
        var words = popup.Body.Words("Find everything to earn hammers and build your town!");
        words.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center };
        words.Owner.Get<LayoutElement>()!.PreferredHeight = 150;
        var play = popup.Body.Button("Play", ButtonColor.Green, Icons.Play).WithClick();

        var root = popup.Root;
        root.SetParent(null, keepWorldPose: false);
        root.SetActive(true);
        popup.Panel.Name = ScreenAnimator.PanelPath;
        var item = root.Add<BonusLevelAnnouncePopup>();
        item.canvas = root.Add<Canvas>();
        item.itemType = Type;
        ScreenAnimator.Attach(item);
        return (item, play);
    }
}
