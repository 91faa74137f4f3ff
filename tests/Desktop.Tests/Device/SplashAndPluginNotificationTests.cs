/*
 * Covers the launch image and the older notification interface. The image's size is computed from
 * its own size, the current screen and a scaling mode, which SplashHelper takes from the manifest.
 * For notifications, a builder makes validated records, and ZkNotificationManager passes them to
 * the native side after Init, grouped by key so that a whole group can be cancelled. The sizing
 * test works on the running loop's screen and must put it back; the bodies that need a device go
 * through Isolated.Run.
 */
using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Notifications.Obsolete;
using BrindleHollow.Framework.Device.Splash;
using BrindleHollow.Tests.Harness;
using SkiaSharp;

namespace BrindleHollow.Desktop.Tests.Device;

[Collection(SharedEngineState.Name)]
public sealed class SplashAndPluginNotificationTests
{
    /// <summary>
    /// Mode 0 shrinks a large image but leaves a small one alone. Mode 1 fits the image inside the
    /// screen and mode 2 covers it: for 400x200 on 1080x1920 the ratios are 2.7 and 9.6, giving
    /// 1080x540 with the smaller and 3840x1920 with the larger.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 720, 1280, 0, 720, 1280)]
    [InlineData(1080, 1920, 720, 1280, 1, 720, 1280)]
    [InlineData(1080, 1920, 720, 1280, 2, 720, 1280)]
    [InlineData(400, 200, 1080, 1920, 0, 400, 200)]
    [InlineData(400, 200, 1080, 1920, 1, 1080, 540)]
    [InlineData(400, 200, 1080, 1920, 2, 3840, 1920)]
    public void The_splash_is_sized_by_the_scaling_mode(int width, int height, int screenWidth, int screenHeight, int mode, float expectedWidth, float expectedHeight)
    {
        // The screen belongs to the shared running loop, so its size is restored even when an
        // assertion fails.
        var (oldWidth, oldHeight) = (GameLoop.Running.Screen.Width, GameLoop.Running.Screen.Height);
        GameLoop.Running.Screen.Resize(screenWidth, screenHeight, 1);
        try
        {
            Assert.Equal(new Vector2(expectedWidth, expectedHeight), SplashHelperUtility.CalculateSplashSize(new Vector2(width, height), mode));
            Assert.Equal("Splash type with value 3 not implemented!",
                Assert.Throws<NotImplementedException>(() => SplashHelperUtility.CalculateSplashSize(new Vector2(width, height), 3)).Message);
        }
        finally
        {
            GameLoop.Running.Screen.Resize(oldWidth, oldHeight, 1);
        }
    }

    [Fact]
    public void The_launch_image_loads_from_the_package_and_takes_the_manifests_mode() =>
        Isolated.Run(typeof(SplashAndPluginNotificationTests), nameof(SplashBody));

    private static void SplashBody()
    {
        using var device = new DeviceFixture();
        Application.AssetsFolder = device.Native.Assets;
        GameLoop.Running.Screen.Resize(540, 960, 1);
        var splash = new SplashHelper();
        // Without an image the helper returns null and a zero size instead of throwing. The same
        // helper finds the file later, so the miss is not remembered.
        Assert.Null(splash.LoadSplash());
        Assert.Equal(Vector2.Zero, splash.SplashSize);

        var drawables = Path.Combine(device.Native.Assets, "res", "drawable");
        Directory.CreateDirectory(drawables);
        // The file is closed at the end of this block, before LoadSplash reads it.
        using (var bitmap = new SKBitmap(270, 240))
        {
            bitmap.Erase(new SKColor(200, 120, 40));
            using var file = File.Create(Path.Combine(drawables, SplashHelperAndroid.SplashFileName));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        var texture = splash.LoadSplash();
        Assert.NotNull(texture);
        Assert.Equal((270, 240), (texture.Width, texture.Height));
        // The shipped manifest says the image fills the screen.
        Assert.Equal(new Vector2(1080, 960), splash.SplashSize);
    }

    [Fact]
    public void The_builder_needs_key_id_and_title_in_that_order_and_keeps_built_records_apart()
    {
        // Only key, id and title are required; the repeat defaults to one day and the fire date is
        // left at its default.
        var built = new NotificationDataBuilder().SetKey("k").SetId("i").SetTitle("t").Build();
        Assert.Equal((1, default(DateTime), (string?)null, (string?)null), (built.DaysRepeat, built.FireDate, built.Description, built.CustomViewFactoryClassName));
        Assert.Equal("Key", Assert.Throws<ArgumentNullException>(() => new NotificationDataBuilder().Build()).ParamName);
        Assert.Equal("Id", Assert.Throws<ArgumentNullException>(() => new NotificationDataBuilder().SetKey("k").Build()).ParamName);
        Assert.Equal("Title", Assert.Throws<ArgumentNullException>(() => new NotificationDataBuilder().SetKey("k").SetId("i").Build()).ParamName);

        // The builder can be reused: a setter called after Build must not reach the record already
        // handed out.
        var builder = new NotificationDataBuilder().SetKey("k").SetId("i").SetTitle("first");
        var first = builder.Build();
        builder.SetTitle("second");
        Assert.Equal("first", first.Title);
    }

    [Fact]
    public void The_older_interface_schedules_grouped_notifications_on_the_native_side_and_cancels_them_by_key() =>
        Isolated.Run(typeof(SplashAndPluginNotificationTests), nameof(PluginNotificationsBody));

    private static void PluginNotificationsBody()
    {
        using var device = new DeviceFixture();
        // Recording starts before Init, so Init is call 0 and the schedule is call 1. Its twelve
        // arguments end at index 11.
        var recorded = DeviceFixture.Record("com.zklibset.ZkNotificationManager.ZkNotificationManager",
            (ZkNotificationManager.MethodInit, 0), (ZkNotificationManager.MethodScheduleLocalNotification, 12));
        ZkNotificationSettings.Instance.titleColor = new Color32(255, 0, 0, 255);
        ZkNotificationManager.Init();
        var when = new DateTime(2026, 1, 6, 18, 30, 0);
        ZkNotificationManager.ScheduleLocalNotification("daily", "one", "Title", "Text", when, 1);
        var args = recorded.Calls[1].Args;
        // Colours travel as signed ARGB integers: opaque red is 0xFFFF0000, or -65536, and opaque
        // black is 0xFF000000, or -16777216.
        Assert.Equal((-65536, -16777216), (args.Int(6), args.Int(8)));
        // The date crosses as text in the current culture's general format, so the expected text
        // must be built with that culture too.
        Assert.Equal(when.ToString("G", CultureInfo.CurrentCulture), args.String(9));
        Assert.True(args[11].IsNone);

        // After the restart the manager needs Init again. The notification recorded above is not
        // among the pending ones, which hold just the two scheduled below.
        device.Native.Restart();
        ZkNotificationManager.Init();
        ZkNotificationManager.ScheduleLocalNotification(new NotificationDataBuilder().SetKey("daily").SetId("one").SetTitle("Title")
            .SetDescription("Back soon").SetFireDate(when).Build());
        ZkNotificationManager.ScheduleLocalNotification("other", "two", "Other", "Stays", when.AddHours(1), 1);
        var pending = device.Native.Plugin.Notifications.Pending;
        Assert.Equal([("daily", "Back soon"), ("other", "Stays")], pending.Select(n => (n.Group, n.Text)));
        // The key given when scheduling is the group here, so cancelling "daily" leaves "other" in
        // place.
        ZkNotificationManager.CancelAllLocalNotification("daily");
        Assert.Equal("other", Assert.Single(device.Native.Plugin.Notifications.Pending).Group);
    }
}
