/*
 * Builds the object tree of a reward shop screen in code and hands its parts to the components
 * that run it. Create makes the head, the row of cards and the continue button, then sets them on
 * a screen component of the caller's type. Each card comes from Slot, which builds every form a
 * card can take and leaves the choice between them to its slot component. View builds the shop
 * picture as a separate tree that the screen holds as a template, with two characters that each
 * get their own animator controller from Moves.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards.Screens.Shop;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "ThreeItemShop" screen: a seller behind a striped counter greets the player who walks up, and three cream
/// cards below offer a toy for tickets, coins for a video and a last prize for a video. Once nothing more can be
/// opened, the cards give way to a continue button.
/// </summary>
public static class ThreeItemShopScreenTemplate
{
    /// <summary>
    /// One card's width and height, from which both the row's size and each card's preferred size
    /// are worked out, so a change here carries through to both.
    /// </summary>
    private static readonly Vector2 Card = new(310, 470);

    private static readonly VectorSprite Seller = new("art/rewards/shop_seller.svg");
    private static readonly VectorSprite Player = new("art/rewards/shop_player.svg");
    private static readonly VectorSprite Counter = new("art/rewards/shop_counter.svg");
    private static readonly VectorSprite Shelf = new("art/rewards/shop_shelf.svg");

    /// <summary>
    /// Returns the screen component rather than its root object. The type parameter lets the caller
    /// choose the screen class, which must derive from the base whose fields are filled in here.
    /// </summary>
    public static T Create<T>() where T : ThreeItemShopScreenBase, new()
    {
        var root = ScreenTemplate.New("Three Item Shop");
        var content = root.Child("Content");
        content.Fill();
        var title = RewardScreenHead.Title(content, "LITTLE SHOP", new Vector2(860, 210));
        var money = RewardScreenHead.Money(content);
        var close = RewardScreenHead.Close(content);

        var cards = content.Child("Slots");
        // The width is three cards and two gaps of 30: 3 × 310 + 60 = 990. The 60 must follow the
        // row's spacing, and the 3 must follow SlotsCount.
        cards.Place(Anchor.BottomCentre, new Vector2(Card.X * 3 + 60, Card.Y), new Vector2(0, 200));
        var row = cards.Add<HorizontalLayoutGroup>();
        row.Spacing = 30;
        // With expansion off, the cards keep the preferred size that Slot gives them instead of
        // stretching to share the row.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        var slotsGroup = cards.Add<CanvasGroup>();
        var slots = new ThreeItemShopRewardSlot[ThreeItemShopScreenBase.SlotsCount];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = Slot(cards, i);

        var next = content.Child("Continue");
        next.Place(Anchor.BottomCentre, new Vector2(560, Controls.ButtonHeight), new Vector2(0, 360));
        var continueButton = next.Button("Continue", ButtonColor.Green, Icons.Check).WithClick();
        // The button fills its parent, so the place and the canvas group belong to the parent and
        // act on the button as a whole.
        continueButton.Owner.Fill();
        var continueGroup = next.Add<CanvasGroup>();

        var screen = root.Add<T>();
        screen.itemType = UiScreenType.ThreeItemShop;
        // The canvas is looked up, not added, so it has to be on the root that ScreenTemplate.New
        // returns.
        screen.canvas = root.Get<Canvas>();
        screen.moneyWidget = money;
        screen.buttonClose = close;
        screen.slots = slots;
        screen.slotsCanvasGroup = slotsGroup;
        screen.continueButton = continueButton;
        screen.continueCanvasGroup = continueGroup;
        // The shop picture is not parented to this root; the screen only holds a reference to it.
        screen.shopViewTemplate = View();
        // The transition's panel is Content, so it takes in the head, the cards and the continue
        // button together, but not the shop picture.
        root.Add<PopTransition>().panel = content;
        return screen;
    }

    /// <summary>The shop itself, for a place behind the screen: the wall and counter, the seller, and the player.</summary>
    public static ThreeItemShopView View()
    {
        var root = new SceneObject("Shop View");
        root.Add<UiRect>().Place(Anchor.TopCentre, new Vector2(1000, 900), new Vector2(0, -380));
        // Two dim layers lie on top of each other, and their effect multiplies: if one let half
        // the light through, both would let through a quarter. At 4000 square they reach far past
        // the 1000 by 900 root.
        for (var i = 0; i < 2; i++)
        {
            var dim = root.Child("Dim " + i).Add<Image>();
            dim.Rect.Place(Anchor.Centre, new Vector2(4000));
            dim.VectorSprite = Art.Dim;
            dim.CatchesInput = false;
        }
        var wall = root.Child("Wall").Add<Image>();
        wall.Rect.Place(Anchor.TopCentre, new Vector2(1040, 760), new Vector2(0, 40));
        wall.VectorSprite = Art.Panel;
        wall.Type = ImageType.Sliced;
        wall.CatchesInput = false;
        var shelf = root.Child("Shelf").Add<Image>();
        shelf.Rect.Place(Anchor.TopCentre, new Vector2(900, 180), new Vector2(0, -60));
        shelf.VectorSprite = Shelf;
        shelf.PreserveAspect = true;
        shelf.CatchesInput = false;
        var seller = Character(root, "Seller", Seller, new Vector2(300, 360), new Vector2(150, 300));
        // Children are made from back to front. The counter's box runs from 250 to 450 above the
        // bottom and the seller's starts at 300, so the counter, made after the seller, hides the
        // seller's legs. The player comes later still and stands in front.
        var counter = root.Child("Counter").Add<Image>();
        counter.Rect.Place(Anchor.BottomCentre, new Vector2(900, 200), new Vector2(0, 250));
        counter.VectorSprite = Counter;
        counter.PreserveAspect = true;
        counter.CatchesInput = false;
        var player = Character(root, "Player", Player, new Vector2(240, 340), new Vector2(-250, 180));
        var view = root.Add<ThreeItemShopView>();
        view.seller = seller;
        view.player = player;
        view.cameraAnchor = root;
        // Added to the player's x of -250, this gives -670, beyond the root's left edge at -500.
        view.walkOffset = new Vector3(-420, 0, 0);
        return view;
    }

    /// <summary>
    /// The art sits on a child so that the clips scale and tilt only the picture, leaving the
    /// body's own position free. The child's name must stay "Picture", as the clips in Moves find
    /// it by that name.
    /// </summary>
    private static Animator Character(SceneObject parent, string name, VectorSprite art, Vector2 size, Vector2 feet)
    {
        var body = parent.Child(name);
        body.Place(Anchor.BottomCentre, size, feet);
        var picture = body.Child("Picture").Add<Image>();
        picture.Rect.Fill();
        picture.VectorSprite = art;
        picture.PreserveAspect = true;
        picture.CatchesInput = false;
        var animator = body.Add<Animator>();
        animator.Controller = Moves();
        return animator;
    }

    // Breathing while idle, a bob while walking, a hop to greet, a tilt to fidget and a jump for joy.
    private static AnimatorController Moves()
    {
        var c = new AnimatorController();
        c.Trigger(ThreeItemShopView.Welcome).Trigger(ThreeItemShopView.Variance).Trigger(ThreeItemShopView.OnBuy).Bool(ThreeItemShopView.IsWalking);
        // First and last keys match, so the loop has no jump. The constant rotation of 0 also
        // straightens a picture whose walk was cut off in mid-lean, for example at 5 degrees.
        c.State("Idle", new Clip("idle", 2.4f, loop: true).Scale("Picture", Curve.Constant(1), Curves.Keys((0, 1), (1.2f, 1.03f), (2.4f, 1)), Curve.Constant(1))
            .Rotation("Picture", null, null, Curve.Constant(0)), loop: true);
        c.State("Walk", new Clip("walk", 0.36f, loop: true).Scale("Picture", Curve.Constant(1), Curves.Keys((0, 1), (0.18f, 0.94f), (0.36f, 1)), Curve.Constant(1))
            .Rotation("Picture", null, null, Curves.Keys((0, -5), (0.18f, 5), (0.36f, -5))), loop: true);
        // Width and height move against each other: at 0.15 s they are 1.06 and 0.92, at 0.3 s
        // 0.96 and 1.08. The clip starts and ends at rest, so it joins Idle smoothly.
        c.State("Welcome", new Clip("welcome", 0.6f).Scale("Picture", Curves.Keys((0, 1), (0.15f, 1.06f), (0.3f, 0.96f), (0.6f, 1)), Curves.Keys((0, 1), (0.15f, 0.92f), (0.3f, 1.08f), (0.6f, 1)), Curve.Constant(1))
            .Rotation("Picture", null, null, Curves.Keys((0, 0), (0.2f, 6), (0.4f, -4), (0.6f, 0))));
        c.State("Variance", new Clip("variance", 0.8f).Scale("Picture", Curve.Constant(1))
            .Rotation("Picture", null, null, Curves.Keys((0, 0), (0.2f, -8), (0.5f, 6), (0.8f, 0))));
        c.State("Buy", new Clip("buy", 0.8f).Scale("Picture", Curves.Keys((0, 1), (0.12f, 1.1f), (0.3f, 0.9f), (0.5f, 1.12f), (0.8f, 1)), Curves.Keys((0, 1), (0.12f, 0.86f), (0.3f, 1.14f), (0.5f, 0.92f), (0.8f, 1)), Curve.Constant(1))
            .Rotation("Picture", null, null, Curves.Keys((0, 0), (0.3f, -6), (0.5f, 6), (0.8f, 0))));
        c.DefaultState = "Idle";
        // This holds from any state, so a greeting or a jump can give way to walking while the
        // flag is on.
        c.FromAny().To("Walk").When(ThreeItemShopView.IsWalking);
        c.From("Walk").To("Idle").When(ThreeItemShopView.IsWalking, false);
        c.FromAny().To("Welcome").OnTrigger(ThreeItemShopView.Welcome);
        c.FromAny().To("Buy").OnTrigger(ThreeItemShopView.OnBuy);
        // Unlike the greeting and the jump, the fidget starts only from Idle, so it does not break
        // into another move.
        c.From("Idle").To("Variance").OnTrigger(ThreeItemShopView.Variance);
        // The three single moves do not loop and need these ways back to Idle once their clips
        // end.
        c.From("Welcome").To("Idle").AfterExit();
        c.From("Variance").To("Idle").AfterExit();
        c.From("Buy").To("Idle").AfterExit();
        return c;
    }

    /// <summary>A cream card: the prize on a soft light, and under it its price, its video, or its opened mark.</summary>
    private static ThreeItemShopRewardSlot Slot(SceneObject cards, int index)
    {
        var card = cards.Child("Slot " + index);
        card.Size(Card);
        var layout = card.Add<LayoutElement>();
        // The row places cards by preferred size, so the card's size is repeated here for the
        // layout group.
        layout.PreferredWidth = Card.X;
        layout.PreferredHeight = Card.Y;
        card.Sliced(Art.Panel);
        var body = card.Add<Button>();

        var well = card.Child("Well").Add<Image>();
        well.Rect.Place(Anchor.TopCentre, new Vector2(250, 250), new Vector2(0, -30));
        well.VectorSprite = Art.Well;
        well.Type = ImageType.Sliced;
        // The well lets input through, so a press on it can reach the button that covers the whole
        // card.
        well.CatchesInput = false;
        var rays = well.Owner.Picture(Art.Sunburst, new Vector2(300));
        rays.Rect.Place(Anchor.Centre, new Vector2(300));
        rays.Color = new Engine.Graphics.Color(1, 1, 1, 0.6f);
        // A full turn takes 360 / 14, or about 26 seconds.
        rays.Owner.Add<Spin>().degreesPerSecond = 14;

        // Each card gets both prize forms, an item picture and a ticket amount, filling the same
        // well. Both are left active here, and the slot receives both roots to choose between.
        var item = well.Owner.Child("Inventory Item");
        item.Fill();
        var picture = item.Child("Picture").Add<Image>();
        picture.Rect.Place(Anchor.Centre, new Vector2(200));
        picture.PreserveAspect = true;
        picture.CatchesInput = false;
        var tickets = well.Owner.Child("Tickets");
        tickets.Fill();
        tickets.Picture(Icons.Coin, new Vector2(130)).Rect.Place(Anchor.Centre, new Vector2(130), new Vector2(0, 30));
        var amount = tickets.Child("Amount").Add<Label>();
        amount.Rect.Place(Anchor.Centre, new Vector2(240, 90), new Vector2(0, -70));
        amount.Style = TextStyles.Title.Sized(TextStyles.AmountSize) with { MinSize = 36, OutlineWidth = 6 };

        // Price, Ads and Not Enough share one size and place, so they are alternatives that would
        // overlap if shown together.
        var price = card.Child("Price");
        price.Place(Anchor.BottomCentre, new Vector2(260, 130), new Vector2(0, 34));
        var buy = price.Button("0", ButtonColor.Orange, Icons.Coin, 130).WithClick();
        buy.Owner.Fill();
        // Every label in the button is gathered, however many it is built from, so that they can
        // all be given the same price.
        var priceLabels = buy.Owner.FindAllInChildren<Label>();

        var ads = card.Child("Ads");
        ads.Place(Anchor.BottomCentre, new Vector2(260, 130), new Vector2(0, 34));
        var watch = ads.Button("Free", ButtonColor.Purple, Icons.Video, 130).WithClick();
        watch.Owner.Fill();
        var video = watch.Owner.Add<RewardedVideoAdvertisingButton>();
        video.rewardButton = watch;

        var tooFew = card.Child("Not Enough");
        tooFew.Place(Anchor.BottomCentre, new Vector2(260, 130), new Vector2(0, 34));
        var lockIcon = tooFew.Picture(Icons.Lock, new Vector2(70));
        lockIcon.Rect.Place(Anchor.MiddleLeft, new Vector2(70), new Vector2(20, 0));
        var need = tooFew.Child("Price").Add<Label>();
        // The lock ends at 20 + 70 = 90, so an inset of 96 keeps the price 6 clear of it.
        need.Rect.Fill(96, 0, 10, 0);
        need.Style = TextStyles.Title.Sized(TextStyles.HeadingSize) with { OutlineWidth = 5, FaceColor = Palette.Muted };

        var priceOpened = Opened(card, "Bought");
        var adsOpened = Opened(card, "Watched");

        var slot = card.Add<ThreeItemShopRewardSlot>();
        slot.commonButton = body;
        slot.rewardImage = picture;
        slot.inventoryItemRoot = item;
        slot.ticketsRoot = tickets;
        slot.textTicketsReward = amount;
        slot.priceButtonRoot = price;
        slot.priceButton = buy;
        // The label beside the lock joins the button's own, so the price reads the same whether or
        // not the player can afford it.
        slot.textPriceLabels = [.. priceLabels, need];
        slot.priceOpened = priceOpened;
        slot.notEnoughTicketsRoot = tooFew;
        slot.adsButtonRoot = ads;
        slot.rewardVideoButton = video;
        slot.adsOpened = adsOpened;
        return slot;
    }

    /// <summary>
    /// Makes a check mark over the middle of the button area, hidden from the start. The card has
    /// one for each way of opening it, and the slot must activate the right one.
    /// </summary>
    private static SceneObject Opened(SceneObject card, string name)
    {
        var mark = card.Child(name);
        mark.Place(Anchor.BottomCentre, new Vector2(120), new Vector2(0, 40));
        mark.Picture(Icons.Check, new Vector2(120)).Rect.Fill();
        mark.SetActive(false);
        return mark;
    }
}
