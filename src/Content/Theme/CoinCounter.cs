/*
 * Shows a coin amount as grouped digits, rewriting the label only when the value changes. Create
 * builds the pill, label and coin, then connects the label to the component.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>The player's coins: a coin leaning on a sunken pill that shows the amount.</summary>
public sealed class CoinCounter : Component
{
    /// <summary>
    /// Starts at -1 so that a first amount of 0 still counts as a change and reaches the label.
    /// </summary>
    private int amount = -1;

    public Label? Text { get; set; }

    public int Amount
    {
        get => amount;
        set
        {
            if (amount == value)
                return;
            amount = value;
            // The invariant culture gives 12,500 for 12500 whatever the device's locale.
            if (Text != null)
                Text.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Builds a counter under <paramref name="parent"/>, 320 by 100, its coin overhanging the left end.</summary>
    public static CoinCounter Create(SceneObject parent, int amount)
    {
        var obj = parent.Child("Coins");
        obj.Size(new Vector2(320, 100));
        var layout = obj.Add<LayoutElement>();
        layout.PreferredWidth = 320;
        layout.PreferredHeight = 100;
        obj.Sliced(Art.Well).CatchesInput = false;
        var number = obj.Child("Amount").Add<Label>();
        number.Rect.Fill(84, 6, 28, 0);
        number.Style = TextStyles.Counter;
        var coin = obj.Picture(Icons.Coin, new Vector2(120));
        coin.Rect.Place(Anchor.MiddleLeft, new Vector2(120), new Vector2(-20, 0));
        var counter = obj.Add<CoinCounter>();
        // Text must be set before Amount: the setter would otherwise store the number without
        // showing it, and skip a repeat of the same value.
        counter.Text = number;
        counter.Amount = amount;
        return counter;
    }
}
