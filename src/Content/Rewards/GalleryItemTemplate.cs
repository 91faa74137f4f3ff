/*
 * Builds one gallery cell as a stack of images and wires it into a GalleryItem component. Create
 * adds the layers from back to front: the cards, the icon, the frames, the tag and the confetti.
 * Of these it switches off just the confetti; the item receives references to the rest and so
 * controls which of them show. Layer and Sound make the repeated parts.
 */
using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards.Screens.Gallery;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// A gallery cell: a tan card with a question mark while closed, a bright cream card with the item once open, a
/// lilac card for a premium item, a green frame with a tick for the chosen item and a gold starred frame for a
/// premium one, a red "NEW" tag, and a pop of confetti when it opens. It stretches to the grid's cell size.
/// </summary>
public static class GalleryItemTemplate
{
    /// <summary>
    /// Also drawn on the gallery screen's random item button, so a change of art shows in both
    /// places.
    /// </summary>
    public static readonly VectorSprite Closed = new("art/rewards/gallery_cell_closed.svg");
    public static readonly VectorSprite Empty = new("art/rewards/gallery_cell_empty.svg");

    private static readonly VectorSprite Opened = new("art/rewards/gallery_cell_open.svg");
    private static readonly VectorSprite Premium = new("art/rewards/gallery_cell_premium.svg");
    private static readonly VectorSprite Selected = new("art/rewards/gallery_border_selected.svg");
    private static readonly VectorSprite PremiumBorder = new("art/rewards/gallery_border_premium.svg");
    private static readonly VectorSprite PremiumSelected = new("art/rewards/gallery_border_premium_selected.svg");
    private static readonly VectorSprite NewBadge = new("art/rewards/gallery_badge_new.svg");

    private static readonly Color[] ConfettiColors = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];

    /// <summary>
    /// The size is the edge of the square cell. The icon's insets scale with it, while the tag and
    /// the confetti pieces keep fixed sizes.
    /// </summary>
    public static GalleryItem Create(SceneObject parent, float size)
    {
        var cell = parent.Child("Gallery Item");
        cell.Size(new Vector2(size));
        // A clear face over the whole card takes the taps.
        var hit = cell.Add<Image>();
        // The card layers, the icon and the frames have input switched off, so taps on them fall
        // through to this face.
        hit.Color = Color.Clear;

        // The three cards fill the same rectangle, so where more than one is active the later one
        // covers the earlier.
        var closed = Layer(cell, "Closed", Closed);
        var opened = Layer(cell, "Opened", Opened);
        var premium = Layer(cell, "Premium", Premium);

        var icon = cell.Child("Icon").Add<Image>();
        // The insets add up to 26% of the size both ways, so the icon area is square: 199.8 units
        // in a cell of 270.
        icon.Rect.Fill(size * 0.13f, size * 0.1f, size * 0.13f, size * 0.16f);
        icon.PreserveAspect = true;
        icon.CatchesInput = false;

        // The frames come after the icon so that they are drawn over it.
        var selected = Layer(cell, "Selected", Selected);
        var premiumBorder = Layer(cell, "Premium Border", PremiumBorder);
        var premiumSelected = Layer(cell, "Premium Selected", PremiumSelected);

        var badge = cell.Child("New");
        // Pushed 10 units left and 14 up, so the tag sticks out past the card's corner.
        badge.Place(Anchor.TopLeft, new Vector2(132, 66), new Vector2(-10, 14));
        var tag = badge.Add<Image>();
        tag.VectorSprite = NewBadge;
        tag.CatchesInput = false;
        var words = badge.Child("Words").Add<Label>();
        words.Rect.Fill(10, 8, 10, 14);
        words.Style = TextStyles.Title.Sized(TextStyles.TagSize) with { MinSize = 24, OutlineWidth = 4 };
        words.Text = "NEW";
        badge.Add<Pulse>();

        var confetti = cell.Child("Confetti");
        confetti.Fill();
        for (var i = 0; i < 14; i++)
        {
            var piece = confetti.Child("Piece " + i).Add<Image>();
            // Pieces 0, 3, 6, 9 and 12 are round dots; the other nine are plain strips with no
            // sprite.
            piece.Rect.SizeDelta = i % 3 == 0 ? new Vector2(22) : new Vector2(14, 28);
            piece.VectorSprite = i % 3 == 0 ? Art.Dot : null;
            // The six colours repeat in order. Dots fall on every third index, so they come out
            // red or green, while the strips use the whole list.
            piece.Color = ConfettiColors[i % ConfettiColors.Length];
            piece.CatchesInput = false;
        }
        confetti.Add<ConfettiBurst>();
        // ConfettiBurst plays on being enabled, so the item sets it off by switching this object
        // on. It must be switched off again before it can replay.
        confetti.SetActive(false);

        var item = cell.Add<GalleryItem>();
        item.icon = icon;
        // Whole objects are handed over so that a layer can be switched on and off; the closed
        // card's image is passed as well.
        item.closedBackground = closed.Owner;
        item.closedBackgroundImage = closed;
        item.openedBackground = opened.Owner;
        item.premiumBackground = premium.Owner;
        item.selectedBorder = selected.Owner;
        item.premiumBorder = premiumBorder.Owner;
        item.premiumSelectedBorder = premiumSelected.Owner;
        item.newItemIndicator = badge;
        item.confettiFX = confetti;
        item.unlockSoundPlayer = Sound(cell, "Open_New_Silhouettes");
        item.selectedSoundPlayer = Sound(cell, "Builder_Choose");
        return item;
    }

    /// <summary>
    /// Children draw in the order they are added, so the order of calls to this method decides
    /// which layer lies on top.
    /// </summary>
    private static Image Layer(SceneObject cell, string name, VectorSprite art)
    {
        var image = cell.Child(name).Add<Image>();
        image.Rect.Fill();
        image.VectorSprite = art;
        image.CatchesInput = false;
        return image;
    }

    private static UiSoundPlayer Sound(SceneObject cell, string name)
    {
        var player = cell.Child(name).Add<UiSoundPlayer>();
        // With no trigger of its own the player waits for the item to play it.
        player.trigger = UiSoundTriggerType.None;
        // One name serves as the child's name, the sound's key and the clip to fetch.
        player.sound = name;
        player.clip = AudioClips.Get(name);
        return player;
    }
}
