using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Sequences;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Builder.Service;

/// <summary>
/// The builder's one service. It makes the builder scene when first needed and runs the visits the flow asks for:
/// an unlock visit shows every waiting trophy, queued location and affordable building as a scripted show that
/// ends in free look with a continue button; a free-look visit lets the player look around until closed.
/// </summary>
public class BuilderService : Component, IBuilderService, IRegisterable
{
    public const string TutorialShowedPrefsKey = "builder_free_look_tutorial_showed";

    private const float ShowStartWaitSeconds = 0.5f;
    private const float AfterUnlockWaitSeconds = 1;
    private const float TrophyStartWaitSeconds = 1;
    private const float BeforeFreeLookWaitSeconds = 0.3f;

    /// <summary>The template of the builder scene's root.</summary>
    public BuilderController? builderTemplate;

    private BuilderSequence? builderSequence;
    private IBuilderSettings? settings;
    private BuilderController? activeBuilder;
    private BuilderEvents? events;
    private TrophiesService? trophiesService;
    private BuilderDecorEvents? decorEvents;
    private BuilderDecorService? decorService;
    private BuilderUnlockService? unlockService;
    private BuilderPreparation? preparation;

    /// <summary>The registered builder service, looked up afresh on every call.</summary>
    public static IBuilderService? Service => Services.GetService<IBuilderService>();

    internal static IBuilderService RequiredService => Service ?? throw new InvalidOperationException("No builder service is registered.");

    public virtual IBuilderSettings? Settings => settings;

    public BuilderEvents Events => events ?? throw NotCreated();

    public TrophiesService TrophiesService => trophiesService ?? throw NotCreated();

    public BuilderDecorEvents DecorEvents => decorEvents ?? throw NotCreated();

    public BuilderDecorService DecorService => decorService ?? throw NotCreated();

    public BuilderUnlockService UnlockService => unlockService ?? throw NotCreated();

    public BuilderMode Mode => StartMode;

    /// <summary>The kind of visit under way; <see cref="BuilderMode.None"/> between visits.</summary>
    protected BuilderMode StartMode { get; set; }

    public virtual int Order => 999;

    public virtual int ServiceId => 999;

    /// <summary>The builder scene, made on first use and kept for the run.</summary>
    protected BuilderController BuilderController => activeBuilder ??= CreateBuilder();

    private static BuilderData Data => BuilderData.Instance;

    private BuilderController Template => builderTemplate ?? throw new InvalidOperationException("The builder service has no builder template.");

    /// <summary>Whether the builder scene is made.</summary>
    internal bool IsMade => activeBuilder != null;

    /// <summary>Whether the builder scene is on, as <see cref="IsBuilderActive"/> answers.</summary>
    internal bool IsTownShowing => IsBuilderActive();

    protected static IUiManager UiManager =>
        Services.GetService<IUiManager>() ?? throw new InvalidOperationException("The builder needs a registered UI manager.");

    public virtual void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<BuilderService>(this).BindTo<IBuilderService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public virtual void Initialize(IBuilderSettings? data) => settings = data;

    public virtual bool HasUnlockToShow() =>
        FindNewTrophy() != null || FindQueuedLocation() != null || UnlockService.GetNextUnlockItemData() != null;

    public virtual bool TryShowUnlock()
    {
        DisposeActiveSequence();
        var wasActive = IsBuilderActive();
        if (!TryShowNewTrophyUnlock() && !TryShowNewLocationUnlock() && !TryShowNewItemUnlock())
            return false;
        StartMode = BuilderMode.NewUnlock;
        if (wasActive)
            return true;
        ShowBuilderScreen();
        Events.ShowBuilder();
        return true;
    }

    public virtual void StartFreeLook(bool keepCameraPosition)
    {
        AssertNoneStartMode();
        StartMode = BuilderMode.FreeLook;
        ActivateFreeLookModeAndWaitForExit();
        if (!keepCameraPosition)
            JumpCameraTo(GetFirstLocation());
        ShowBuilderScreen();
        Events.RequestCloseButton();
        DecorEvents.RequestDecorScroll();
        ShowFreeLookTutorialIfNeeded(FirstLocationId);
    }

    public virtual void HideBuilder() => Exit();

    /// <summary>
    /// Makes the builder scene over the next few frames, a share of the work in each, sends the meshes it shows to
    /// the device and draws it once; <paramref name="ready"/> runs once that is done, or at once when the scene is
    /// made. Meant for while the screen is covered, since that one frame of the town is drawn under what is shown.
    /// </summary>
    public virtual void Prepare(Action ready) => (preparation ??= new BuilderPreparation(this)).Prepare(ready);

    /// <summary>A copy of the template in no scene yet; without a template this fails as the making of the scene does.</summary>
    internal SceneObject CopyTemplate() => Template.Owner.CloneAsTemplate();

    /// <summary>The builder scene's object, made now when it is not made yet.</summary>
    internal SceneObject MakeTown() => BuilderController.Owner;

    protected override void OnCreated()
    {
        events = new BuilderEvents();
        trophiesService = new TrophiesService();
        decorEvents = new BuilderDecorEvents();
        decorService = new BuilderDecorService(events, decorEvents);
        unlockService = new BuilderUnlockService(events, () => Settings);
        events.BuilderShowed += BuilderEvents_OnBuilderShowed;
        events.HidePreparing += BuilderEvents_HidePreparing;
    }

    protected override void OnDestroyed()
    {
        if (events != null)
        {
            events.BuilderShowed -= BuilderEvents_OnBuilderShowed;
            events.HidePreparing -= BuilderEvents_HidePreparing;
        }
        decorService?.StopListeningSubscriptionRequests();
    }

    protected override void OnDisabled() => UnsubscribeTutorial();

    /// <summary>
    /// Makes the builder scene under the settings' root (or in the active scene) with every location and owned
    /// building as stored, and leaves it inactive. A copy of the template made ahead by <see cref="Prepare"/> is
    /// taken rather than a new one.
    /// </summary>
    protected virtual BuilderController CreateBuilder()
    {
        var template = Template;
        var root = (Settings ?? throw new InvalidOperationException("The builder needs its settings before its scene is made.")).Root;
        decorService = new BuilderDecorService(Events, DecorEvents);
        decorService.StartListeningSubscriptionRequests();

        var copy = preparation?.TakeTemplateCopy() ?? template.Owner.CloneAsTemplate();
        if (root != null)
            copy.SetParent(root, keepWorldPose: false);
        else
            GameLoop.Current?.Scenes.Active.Add(copy);
        var instance = copy.Get<BuilderController>()!;
        foreach (var locationId in Data.LocationIds)
        {
            if (instance.FindLocationController(locationId) is not { } location)
                continue;
            location.InitializeLockedState(!UnlockService.IsLocationUnlocked(location.LocationId));
            location.ShowUnlockedItemsImmediately(UnlockService.GetUnlockedVariantId);
        }
        instance.Owner.Add<BuilderCameraController>();
        instance.Owner.Add<BuilderFreeLookCameraController>();
        instance.Owner.SetActive(false);
        return instance;
    }

    protected virtual LocationController GetFirstLocation() => RequireLocation(FirstLocationId);

    protected virtual bool TryShowNewLocationUnlock()
    {
        if (FindQueuedLocation() is not { } locationId)
            return false;
        RunShow(CreateShowNewLocationSequence(locationId));
        return true;
    }

    protected virtual bool TryShowNewItemUnlock()
    {
        if (UnlockService.GetNextUnlockItemData() is not { } item)
            return false;
        RunShow(CreateShowNewItemSequence(item.Id));
        return true;
    }

    protected virtual bool TryShowNewTrophyUnlock()
    {
        if (FindNewTrophy() is not { } trophyType)
            return false;
        RunShow(CreateShowNewTrophySequence(trophyType));
        return true;
    }

    /// <summary>The first location queued to open and not open yet, in the data's order.</summary>
    protected string? FindQueuedLocation()
    {
        foreach (var locationId in Data.LocationIds)
        {
            if (!string.IsNullOrEmpty(locationId) && !UnlockService.IsLocationUnlocked(locationId) && UnlockService.IsLocationQueued(locationId))
                return locationId;
        }
        return null;
    }

    /// <summary>The first trophy type whose level differs from the one placed in the scene, in the data's order.</summary>
    protected string? FindNewTrophy()
    {
        foreach (var trophyType in Data.TrophyTypes)
        {
            if (TrophiesService.GetLevelTrophy(trophyType) != TrophiesService.GetLevelTrophyInLobby(trophyType))
                return trophyType;
        }
        return null;
    }

    /// <summary>
    /// The show of a building on offer: its location is opened first when it is still closed, then the camera
    /// visits the building, its site is cleared and the player picks a variant.
    /// </summary>
    protected virtual BuilderSequence CreateShowNewItemSequence(string itemId)
    {
        var wasActive = IsBuilderActive();
        ActivateBuilder();
        var query = BuilderController.QueryItem(itemId) ?? throw new InvalidOperationException($"The builder scene has no building '{itemId}'.");
        var location = query.parentLocationController;
        var isLocationOpen = UnlockService.IsLocationUnlocked(location.LocationId);
        if (!wasActive)
            JumpCameraTo(isLocationOpen ? location : GetFirstLocation());

        var sequence = new BuilderSequence();
        if (!isLocationOpen)
        {
            UnlockService.UnlockLocation(location.LocationId);
            sequence.AddStep(new ShowNewLocationSequenceStep(location));
        }
        sequence.AddStep(() => Events.StartItemPreview(itemId));
        if (isLocationOpen)
        {
            sequence.AddStep(wasActive
                ? new MoveCameraSequenceStep(location.CameraAnchor)
                : new WaitForTimeSequenceStep(ShowStartWaitSeconds));
        }
        sequence.AddStep(new MoveCameraSequenceStep(query.itemGroup.CameraAnchor));
        sequence.AddStep(new DestroyZeroBuildingSequenceStep(query.itemGroup));
        sequence.AddStep(() => Events.RequestItemUnlockPanel(itemId));
        sequence.AddStep(new WaitForItemUnlockSequenceStep());
        sequence.AddStep(new WaitForTimeSequenceStep(AfterUnlockWaitSeconds));
        EndInFreeLook(sequence, location);
        return sequence;
    }

    /// <summary>The show of a queued location: the camera goes there and the location reveals itself.</summary>
    protected virtual BuilderSequence CreateShowNewLocationSequence(string locationId)
    {
        var wasActive = IsBuilderActive();
        ActivateBuilder();
        if (!wasActive)
            JumpCameraTo(GetFirstLocation());
        UnlockService.UnlockLocation(locationId);

        var sequence = new BuilderSequence();
        sequence.AddStep(new ShowNewLocationSequenceStep(RequireLocation(locationId)));
        sequence.AddStep(new WaitForTimeSequenceStep(BeforeFreeLookWaitSeconds));
        sequence.AddStep(RunFreeLookAndWaitForContinue);
        return sequence;
    }

    /// <summary>The show of a trophy whose level rose: the new trophy appears in its slot and its panel is shown.</summary>
    protected virtual BuilderSequence CreateShowNewTrophySequence(string trophyType)
    {
        var wasActive = IsBuilderActive();
        ActivateBuilder();
        var location = RequireLocation(Data.TrophiesLocationId);
        var slots = TrophyRoots.Instance ?? throw new InvalidOperationException("The builder scene has no trophy slots.");

        var sequence = StartTrophyShow(location, wasActive);
        var slotAnchor = slots.GetCameraAnchor(trophyType) ?? throw new InvalidOperationException($"The trophy slot '{trophyType}' has no camera anchor.");
        sequence.AddStep(new MoveCameraSequenceStep(slotAnchor));
        sequence.AddStep(new PlaceNewTrophySequenceStep(slots, trophyType));
        sequence.AddStep(new TrophyUnlockPanelSequenceStep(trophyType));
        EndInFreeLook(sequence, location);
        return sequence;
    }

    /// <summary>
    /// The opening of a trophy show at <paramref name="location"/>: the camera glides there, or, when the builder
    /// has just come up, starts there and rests a moment first.
    /// </summary>
    protected BuilderSequence StartTrophyShow(LocationController location, bool wasActive)
    {
        var sequence = new BuilderSequence();
        if (wasActive)
        {
            sequence.AddStep(new MoveCameraSequenceStep(location.CameraAnchor));
        }
        else
        {
            JumpCameraTo(location);
            sequence.AddStep(new WaitForTimeSequenceStep(TrophyStartWaitSeconds));
        }
        return sequence;
    }

    /// <summary>The close of a show: back to the view of <paramref name="location"/>, a short rest, then free look until the player continues.</summary>
    protected void EndInFreeLook(BuilderSequence sequence, LocationController location)
    {
        sequence.AddStep(new MoveCameraSequenceStep(location.CameraAnchor));
        sequence.AddStep(new WaitForTimeSequenceStep(BeforeFreeLookWaitSeconds));
        sequence.AddStep(RunFreeLookAndWaitForContinue);
    }

    protected virtual void DisposeActiveSequence()
    {
        builderSequence?.Dispose();
        builderSequence = null;
    }

    protected virtual bool IsBuilderActive() => activeBuilder != null && activeBuilder.Owner.ActiveSelf;

    /// <summary>The end of every show: free look, with the continue button that leads on.</summary>
    protected virtual void RunFreeLookAndWaitForContinue()
    {
        ActivateFreeLookModeAndWaitForExit();
        Events.RequestContinueButton();
    }

    protected virtual void ActivateFreeLookModeAndWaitForExit()
    {
        if (!IsBuilderActive())
        {
            ActivateBuilder();
            Events.ShowBuilder();
        }
        // A show cut short may leave the handlers of its free look in place; one click must end a visit once.
        UnsubscribeExitButtons();
        Events.ContinueClicked += BuilderEvents_OnContinueClicked;
        Events.CloseClicked += BuilderEvents_OnCloseClicked;
        Events.SetCameraFreeLookActive(true);
    }

    /// <summary>
    /// Ends a show or a visit: an unlock visit goes on with the next waiting show, or in free look while some
    /// decoration can be worked on; otherwise the builder hides and the hub raises its exit.
    /// </summary>
    protected virtual void Exit() => Exit(decorationFreeLook: true);

    /// <summary>
    /// The body of <see cref="Exit()"/>; with <paramref name="decorationFreeLook"/> false an unlock visit with
    /// nothing more to show ends, whatever decoration could be worked on.
    /// </summary>
    protected void Exit(bool decorationFreeLook)
    {
        UnsubscribeExitButtons();
        Events.SetCameraFreeLookActive(false);
        var mode = StartMode;
        StartMode = BuilderMode.None;
        if (mode == BuilderMode.NewUnlock)
        {
            if (TryShowUnlock())
                return;
            if (decorationFreeLook && DecorService.GetQuantityUnlockedObjects() >= 1)
            {
                StartFreeLook(true);
                return;
            }
        }
        if (IsBuilderActive())
        {
            BuilderController.Owner.SetActive(false);
            HideBuilderScreen();
        }
        if (mode == BuilderMode.NewUnlock)
            Events.FinishNewUnlockShow();
        DisposeActiveSequence();
        Events.Exit();
    }

    protected virtual void AssertNoneStartMode()
    {
        if (StartMode != BuilderMode.None)
            throw new InvalidOperationException();
    }

    /// <summary>Points the tutorial finger at the first bought building of the location, until the player has zoomed in once.</summary>
    protected virtual void ShowFreeLookTutorialIfNeeded(string locationId)
    {
        if (IsTutorialShowed)
            return;
        var location = RequireLocation(locationId);
        foreach (var itemId in location.GetItemGroupIds())
        {
            if (UnlockService.GetUnlockedVariantId(itemId) == null || location.FindItemGroup(itemId) is not { } group)
                continue;
            Events.RequestFreeLookTutorial(group.Owner);
            return;
        }
    }

    protected virtual void BuilderEvents_OnContinueClicked() => Exit();

    protected virtual void BuilderEvents_OnCloseClicked() => Exit();

    protected virtual void BuilderEvents_OnBuilderShowed()
    {
        if (IsTutorialShowed)
            return;
        UnsubscribeTutorial();
        Events.ItemUnlocked += BuilderEvents_ItemUnlocked;
        Events.CameraZoomedIn += BuilderEvents_CameraZoomedIn;
    }

    protected virtual void BuilderEvents_HidePreparing() => UnsubscribeTutorial();

    protected virtual void BuilderEvents_ItemUnlocked(BuilderEvents.ItemUnlockInfo unlockInfo)
    {
        Events.ItemUnlocked -= BuilderEvents_ItemUnlocked;
        ShowFreeLookTutorialIfNeeded(FirstLocationId);
    }

    protected virtual void BuilderEvents_CameraZoomedIn()
    {
        Events.CameraZoomedIn -= BuilderEvents_CameraZoomedIn;
        BuilderPrefs.Resolve(null).SetBool(TutorialShowedPrefsKey, true);
    }

    private static bool IsTutorialShowed => BuilderPrefs.Resolve(null).GetBool(TutorialShowedPrefsKey, false);

    protected static string FirstLocationId =>
        Data.LocationIdsUnlockedByDefault.Count > 0
            ? Data.LocationIdsUnlockedByDefault[0]
            : throw new InvalidOperationException("BuilderData lists no location open by default.");

    /// <summary>Makes <paramref name="sequence"/> the running show and starts it.</summary>
    protected void RunShow(BuilderSequence sequence)
    {
        builderSequence = sequence;
        sequence.Run();
    }

    protected void ActivateBuilder() => BuilderController.Owner.SetActive(true);

    protected void JumpCameraTo(LocationController location) =>
        Events.ImmediateCameraMove(BuilderEvents.CameraAnchorInfo.CreateWithTransform(location.CameraAnchor));

    protected LocationController RequireLocation(string locationId) =>
        BuilderController.FindLocationController(locationId) ?? throw new InvalidOperationException($"The builder scene has no location '{locationId}'.");

    protected static void ShowBuilderScreen() =>
        UiManager.ScreenManager.HideCurrentAndShow<UiScreen>(new UiScreenType.ScreenDefinition(UiScreenType.Builder), null, null);

    protected static void HideBuilderScreen() => UiManager.Hide(UiScreenType.Builder, null, null);

    protected void UnsubscribeExitButtons()
    {
        Events.ContinueClicked -= BuilderEvents_OnContinueClicked;
        Events.CloseClicked -= BuilderEvents_OnCloseClicked;
    }

    private void UnsubscribeTutorial()
    {
        if (events == null)
            return;
        events.ItemUnlocked -= BuilderEvents_ItemUnlocked;
        events.CameraZoomedIn -= BuilderEvents_CameraZoomedIn;
    }

    private static InvalidOperationException NotCreated() => new("The builder service is not created yet.");
}
