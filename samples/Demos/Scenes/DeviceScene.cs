/*
 * Builds a plain canvas with one column of buttons for trying device features. The first two call
 * ZkActivity directly, for a toast and a popup. The other four are handed to a
 * DemoNotificationController on the canvas, which attaches their click handlers itself. The local
 * Button method makes each of them from an image, a label and a row number.
 */
using System.Numerics;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Activity;

namespace BrindleHollow.Demos.Scenes;

/// <summary>The phone's services on the desktop: a toast, a three-button popup, and the notification sample.</summary>
internal static class DeviceScene
{
    public const string Name = "Device";

    private const string LongText =
        "Brindle Hollow keeps your progress on this computer. It sends nothing anywhere unless you set up a server "
        + "of your own in the settings folder. You can read what is stored and change your mind at any time from the "
        + "settings, and the village will wait for you just as you left it.";

    public static void Build(Scene scene)
    {
        var canvas = DemoUi.BareCanvas(scene);

        var toast = Button(canvas, "Show a toast", 0);
        toast.Clicked += () => ZkActivity.ShowToast("The kettle is on: back in a moment!");
        var popup = Button(canvas, "Show a popup", 1);
        popup.Clicked += () => ZkActivity.ShowPopup("Before we start", LongText, isCancelable: true,
            [new("Sounds good", null, ButtonIndex.Positive), new("Not now", null, ButtonIndex.Negative), new("Read more", null, ButtonIndex.Neutral)],
            isBoldAcceptButton: true);

        // The rows resume at 3: the unused row 2 leaves a gap between the two groups.
        var notifications = canvas.Add<DemoNotificationController>();
        notifications.sendMinuteNotificationButton = Button(canvas, "Remind me in a minute", 3);
        notifications.sendHourNotificationButton = Button(canvas, "Remind me in an hour", 4);
        notifications.sendRepeatableMinuteNotificationButton = Button(canvas, "Remind me daily for a week", 5);
        notifications.clearNotificationsButton = Button(canvas, "Clear the reminders", 6);
    }

    /// <summary>
    /// Rows are counted from the top edge in steps of 170, which leaves 40 between buttons 130
    /// tall: row 0 sits at -260, row 3 at -770 and row 6 at -1280. The row also picks the colour,
    /// so moving a button across row 2 changes its group's colour too.
    /// </summary>
    private static Button Button(SceneObject canvas, string text, int row)
    {
        var obj = new SceneObject(text);
        obj.SetParent(canvas, keepWorldPose: false);
        obj.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(760, 130), new Vector2(0, -260 - row * 170));
        obj.Add<Image>().Color = row < 2 ? Color.FromHex("#FFA93A") : Color.FromHex("#7BC74D");
        var label = new SceneObject("Label");
        label.SetParent(obj, keepWorldPose: false);
        label.Add<UiRect>().Fill();
        var caption = label.Add<Label>();
        caption.Style = DemoUi.Caption(46);
        caption.Text = text;
        return obj.Add<Button>();
    }
}
