/*
 * Builds the desktop services, wraps them in bridge classes and hands some of them to the
 * platform, all in one private constructor that only Install reaches. Services come first because
 * later objects take them as arguments: the overlay goes to the opener and several bridge classes,
 * and the player services store backs three of them. Current holds the live instance; Install
 * disposes the old one before building the next, and Dispose stops the overlay, network and
 * notification services and detaches three bridge classes.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Activity;
using BrindleHollow.Native.Attribution;
using BrindleHollow.Native.Device;
using BrindleHollow.Native.Mediation;
using BrindleHollow.Native.Network;
using BrindleHollow.Native.Notifications;
using BrindleHollow.Native.Overlay;
using BrindleHollow.Native.PlayerServices;
using BrindleHollow.Native.Region;

namespace BrindleHollow.Native;

/// <summary>
/// The phone's native side on a desktop: registers every native class with the bridge under its class name and
/// sets the platform's services. The host installs it on the main thread once the loop exists and before the
/// first scene, so that popups and toasts work from the very start.
/// </summary>
public sealed class NativePlugin : IDisposable
{
    private NativePlugin(GameLoop loop, NativeOptions options)
    {
        // Checked before anything is built, so a refused folder leaves no timer or network event
        // handler behind.
        if (string.IsNullOrEmpty(options.DataFolder))
            throw new ArgumentException("The native side needs the player's folder for its files.", nameof(options));
        Overlay = new NativeOverlay(loop);
        Network = new NetworkMonitor(options.Network);
        // Construct this on the loop's thread, since the center takes its clock from the loop
        // current there. It loads the schedule and drops missed one-time notifications at once. An
        // assets folder "data" gives icons under data/art/notifications; an empty one passes "",
        // which turns icons off instead of searching a relative path.
        Notifications = new LocalNotificationCenter(
            options.DataFolder,
            options.Notifier ?? new DesktopNotifier(),
            options.AssetsFolder.Length == 0 ? "" : Path.Combine(options.AssetsFolder, "art", "notifications"),
            options.CheckNotificationsByTimer);
        PlayerServices = new PlayerServicesStore(options.DataFolder, options.InstallId);
        Haptics = new RecordedHaptics();
        Opener = new SystemOpener(loop, Overlay, options.AssetsFolder, options.StartOpener, options.OpenerProgram);
        AdvertisingId = new AdvertisingIdSource(options.InstallId);
        Activity = new ActivityClass(loop, Overlay);
        Reachability = new ReachabilityClass();
        Region = new EeaLocationClass(options.Region, options.SystemRegion, Overlay, options.DataFolder);
        Attribution = new AttributionClass(new AttributionEventFile(options.DataFolder), options.InstallId);
        Mediation = new MediationClass(loop, options.AdFill);

        // Registration waits until the services exist, because the classes call into them.
        NativeBridge.Register(Activity);
        NativeBridge.Register(Reachability);
        NativeBridge.Register(new UtilitiesClass());
        NativeBridge.Register(new NotificationManagerClass(Notifications));
        NativeBridge.Register(new SocialClass(PlayerServices, Overlay));
        NativeBridge.Register(new LocalUserClass(PlayerServices));
        NativeBridge.Register(new SavedGamesClass(PlayerServices));
        NativeBridge.Register(Region);
        NativeBridge.Register(Attribution);
        NativeBridge.Register(Mediation);

        Platform.AdvertisingId = AdvertisingId;
        // The same center serves the notification manager class, so both routes share one schedule
        // and one run of identifiers, and CancelAll also removes grouped notifications.
        Platform.Notifications = Notifications;
        Platform.Haptics = Haptics;
        Platform.Opener = Opener;
    }

    /// <summary>The plugin installed last.</summary>
    public static NativePlugin? Current { get; private set; }

    public NativeOverlay Overlay { get; }

    public NetworkMonitor Network { get; }

    public LocalNotificationCenter Notifications { get; }

    public PlayerServicesStore PlayerServices { get; }

    public RecordedHaptics Haptics { get; }

    public SystemOpener Opener { get; }

    public AdvertisingIdSource AdvertisingId { get; }

    public ActivityClass Activity { get; }

    public ReachabilityClass Reachability { get; }

    public EeaLocationClass Region { get; }
    public AttributionClass Attribution { get; }
    public MediationClass Mediation { get; }

    /// <summary>Installs the native side for <paramref name="loop"/>; one installed before is taken down first.</summary>
    public static NativePlugin Install(GameLoop loop, NativeOptions? options = null)
    {
        // The old timer must stop before a new center loads the same schedule file. Dispose also
        // clears Current, so it stays null if the constructor then throws.
        Current?.Dispose();
        Current = new NativePlugin(loop, options ?? new NativeOptions());
        return Current;
    }

    public void Dispose()
    {
        Overlay.Dispose();
        Network.Dispose();
        Notifications.Dispose();
        Activity.Detach();
        Reachability.Detach();
        Mediation.Detach();
        // Disposing a replaced plugin again must not clear its successor: after installing A then
        // B, A.Dispose() leaves Current at B.
        if (Current == this)
            Current = null;
    }
}
