using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>The "Settings" popup: a switch each for sound, music and vibration, and the privacy policy below them.</summary>
public static class SettingsPopupTemplate
{
    private static readonly Vector2 SwitchSize = new(170, 96);

    public static T Create<T>() where T : SettingsPopupBase, new()
    {
        var popup = PopupTemplate.New("Settings");
        var sound = Switch(popup.Body, "Sound", Icons.Speaker);
        var music = Switch(popup.Body, "Music", Icons.Music);
        var vibration = Switch(popup.Body, "Vibration", Icons.Vibrate);

        var optional = popup.Body.Line("More", Controls.ButtonHeight);
        optional.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var privacy = optional.Button("Privacy", ButtonColor.Cream, Icons.Shield).WithClick();
        var close = popup.CloseButton().WithClick(ClickSounds.Close);
        // The popup manager closes the popup; the theme's own hide is not wanted here.
        close.Clicked -= popup.Hide;
        return PopupTemplate.Make<T>(popup, UiPopupType.Settings, settings =>
        {
            settings.closeButton = close;
            settings.optionalButtonsRoot = optional;
            settings.privacyButton = new SettingsPopupBase.ButtonWithRoot { button = privacy, root = privacy.Owner };
            (settings.soundButton, settings.enabledSoundObject, settings.disabledSoundObject) = sound;
            (settings.musicButton, settings.enabledMusicObject, settings.disabledMusicObject) = music;
            (settings.vibrationButton, settings.enabledVibrationObject, settings.disabledVibrationObject) = vibration;
        });
    }

    /// <summary>A line of icon, words and a switch: a button showing an on picture or an off picture.</summary>
    private static (Button Button, SceneObject On, SceneObject Off) Switch(SceneObject body, string label, VectorSprite icon)
    {
        var line = body.Line(label);
        line.Picture(icon, new Vector2(84));
        line.Words(label);
        var obj = line.Child("Switch");
        obj.Size(SwitchSize);
        var layout = obj.Add<LayoutElement>();
        layout.PreferredWidth = SwitchSize.X;
        layout.PreferredHeight = SwitchSize.Y;
        // A clear face that catches the tap over both pictures.
        obj.Add<Image>().Color = Color.Clear;
        var off = obj.Picture(Art.SwitchOff, SwitchSize);
        off.Rect.Fill();
        var on = obj.Picture(Art.SwitchOn, SwitchSize);
        on.Rect.Fill();
        var button = obj.Add<Button>().WithClick(ClickSounds.Switch);
        button.PressedColor = Palette.PressedTint;
        return (button, on.Owner, off.Owner);
    }
}
