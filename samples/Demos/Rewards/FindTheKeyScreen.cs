/*
 * Plays a one-pick guessing level: one gift is right, a wrong pick starts another round, and the
 * right one ends the level. Create builds the board once as a template, Initialize takes the
 * settings and starts a round, and OnEnabled ties each gift's click to Pick. Pick locks the gifts,
 * shows the outcome and, after a short wait, calls either the win callback or NewRound. The waits
 * are tied to the screen's owner, so OnDisabled can cancel them.
 */
using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Demos.Rewards;

/// <summary>What the little level is told: the keys held, and whom to tell of a win and of a miss.</summary>
internal sealed class FindTheKeySettings : IScreenSettings
{
    public Func<int>? Keys { get; set; }

    public Action? OnWin { get; set; }

    public Action? OnMiss { get; set; }
}

/// <summary>
/// The template flow's level: a key hides in one of three gifts, and one pick finds it or misses it. A miss shuffles
/// the gifts for another try; a find wins the level.
/// </summary>
internal sealed class FindTheKeyScreen : IngameScreenBase
{
    public const int Gifts = 3;
    private const float AfterPick = 1f;

    public List<Button> gifts = [];
    public Label? message;

    /// <summary>
    /// Entry i is the handler attached to gifts[i]; OnDisabled relies on the two lists keeping the
    /// same order.
    /// </summary>
    [NotCopied]
    private readonly List<Action> handlers = [];

    [NotCopied]
    private FindTheKeySettings? level;

    /// <summary>
    /// Index into gifts of the right one, drawn again by each NewRound.
    /// </summary>
    [NotCopied]
    private int keyAt;

    /// <summary>
    /// The count held when the level opened. A find does not raise it, so it also serves as the
    /// index of the next key icon to light.
    /// </summary>
    [NotCopied]
    private int keys;

    public static FindTheKeyScreen Create()
    {
        var screen = IngameScreenTemplate.Create<FindTheKeyScreen>();
        var root = screen.Owner;
        // The level is left only by winning it.
        screen.homeButton?.Owner.SetActive(false);
        screen.homeButton = null;

        var board = root.Child("Board");
        board.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(960, 900), new Vector2(0, -120));
        var back = board.Add<Image>();
        back.VectorSprite = Art.Panel;
        back.Type = ImageType.Sliced;
        back.CatchesInput = false;
        DemoUi.Title(board, "Find the key", 760, 190, -10);

        var row = board.Child("Gifts");
        row.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(880, 300), new Vector2(0, 40));
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Three gifts of 270 with two gaps of 20 take 850, which fits the row's 880; a fourth gift
        // or a larger size would need a wider row.
        for (var i = 0; i < Gifts; i++)
        {
            var gift = row.Child($"Gift {i + 1}");
            gift.Get<UiRect>()!.SizeDelta = new Vector2(270);
            var size = gift.Add<LayoutElement>();
            size.PreferredWidth = 270;
            size.PreferredHeight = 270;
            var picture = gift.Add<Image>();
            picture.VectorSprite = Art.PrizeGift;
            picture.PreserveAspect = true;
            gift.Add<ButtonScaleBehaviour>();
            screen.gifts.Add(gift.Add<Button>().WithClick());
        }

        var words = board.Child("Message").Add<Label>();
        words.Rect.Place(new Vector2(0.5f, 0), new Vector2(860, 200), new Vector2(0, 90), new Vector2(0.5f, 0));
        words.Style = TextStyles.Body with { Horizontal = HorizontalAlignment.Center, Size = 56, MaxSize = 56 };
        screen.message = words;
        return screen;
    }

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        level = (FindTheKeySettings?)settings;
        // Missing settings or a missing Keys function count as no keys.
        keys = level?.Keys?.Invoke() ?? 0;
        // With 2 keys, icons 0 and 1 are lit and the rest are dark. Icons left lit by an earlier
        // game are put out here too.
        for (var i = 0; i < keyComponents.Count; i++)
            keyComponents[i].SetActive(i < keys);
        NewRound();
    }

    public override void SettingsButton_OnClick() => UiManager?.Show(UiPopupType.Settings, new PopupSettingsSettings(), null);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        for (var i = 0; i < gifts.Count; i++)
        {
            // A for loop has one shared variable, so a handler capturing i itself would see its
            // final value, 3, whichever gift was clicked.
            var index = i;
            Action handler = () => Pick(index);
            gifts[i].Clicked += handler;
            // Kept because unsubscribing needs the same delegate; an identical lambda written
            // again would not match.
            handlers.Add(handler);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        for (var i = 0; i < handlers.Count; i++)
            gifts[i].Clicked -= handlers[i];
        handlers.Clear();
        // Drops a wait still running from Pick, so that no win or new round comes after the screen
        // has gone.
        Tween.Kill(Owner);
    }

    /// <summary>
    /// Undoes all that Pick changed: the picture, the fading, the lock on the buttons, the progress
    /// and the message.
    /// </summary>
    private void NewRound()
    {
        keyAt = Random.Range(0, gifts.Count);
        foreach (var gift in gifts)
        {
            var picture = gift.Owner.Get<Image>()!;
            picture.VectorSprite = Art.PrizeGift;
            picture.Color = Color.White;
            gift.Interactable = true;
        }
        if (progressBar != null)
            progressBar.Progress = 0;
        if (message != null)
            message.Text = "Which gift hides it?";
    }

    private void Pick(int index)
    {
        // Every gift is locked, not just the picked one, so a second click during the wait cannot
        // start a second outcome. Only NewRound unlocks them, so after a win they stay locked.
        foreach (var gift in gifts)
            gift.Interactable = false;
        var picked = gifts[index].Owner.Get<Image>()!;
        if (index == keyAt)
        {
            picked.VectorSprite = Icons.Key;
            // With 1 key held, icon 1, the second, lights up. When all the icons are lit already
            // there is none left, and the check keeps the index in range.
            if (keys < keyComponents.Count)
                keyComponents[keys].SetActive(true);
            if (progressBar != null)
                progressBar.Progress = 1;
            message!.Text = "You found the key!";
            Log.Info("Template flow: the key was found");
            // The win is reported after one second, so the player sees the key before the level is
            // left.
            Tween.DelayedCall(AfterPick, () => level?.OnWin?.Invoke()).SetTarget(Owner);
            return;
        }
        picked.Color = new Color(1, 1, 1, 0.35f);
        message!.Text = "Not in there. Try again!";
        Log.Info("Template flow: a gift was empty");
        // The miss is reported at once; only the new round waits.
        level?.OnMiss?.Invoke();
        Tween.DelayedCall(AfterPick, NewRound).SetTarget(Owner);
    }
}
