using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Content.Widgets;

/// <summary>The reward keys: a row of key hollows on a pill, each lit by a golden key once it is won.</summary>
public static class KeyIndicatorsTemplate
{
    private const float KeySize = 78;

    /// <summary>Builds <paramref name="count"/> indicators under <paramref name="parent"/>; place them through their rectangle.</summary>
    public static MainMenuKeys Create(SceneObject parent, int count = 3)
    {
        var obj = parent.Child("Keys");
        obj.Size(new Vector2(count * (KeySize + 10) + 40, 100));
        obj.Sliced(Art.Well).CatchesInput = false;
        var row = obj.Add<HorizontalLayoutGroup>();
        row.Padding = new Padding(20, 20, 10, 10);
        row.Spacing = 10;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var lit = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var hollow = obj.Picture(Icons.Key, new Vector2(KeySize));
            hollow.Color = new Color(0.45f, 0.36f, 0.3f, 0.45f);
            var key = hollow.Owner.Picture(Icons.Key, new Vector2(KeySize));
            key.Rect.Fill();
            lit[i] = key.Owner;
        }
        var keys = obj.Add<MainMenuKeys>();
        keys.keys = lit;
        return keys;
    }
}
