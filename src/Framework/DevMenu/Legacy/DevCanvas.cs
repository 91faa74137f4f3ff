using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>
/// The legacy menu's overlay: a debug button that opens the panel, the panel that closes again, and a four-finger
/// tap that opens it too.
/// </summary>
public sealed class DevCanvas : Component
{
    public const string ResourcePath = "DevCanvas";
    private const int OpeningTouches = 4;

    /// <summary>The one canvas, made from its template on first use.</summary>
    public static readonly ResourceInstance<DevCanvas> Holder = new(ResourcePath);

    public DraggableButton? buttonDevMenu;
    public DevMenu? devMenu;

    /// <summary>Made under the canvas when the scene has no event system.</summary>
    public SceneObject? eventSystemTemplate;
    private bool attached;

    /// <summary>Raised with true when the panel shows and with false when it hides.</summary>
    public static event Action<bool>? OnDevContentEnable;

    public DevMenu? DevMenu => devMenu;

    /// <summary>Shows the panel and hides the debug button, or the other way round.</summary>
    public void ChangeDevMenuVisibility(bool visible)
    {
        devMenu?.Owner.SetActive(visible);
        buttonDevMenu?.Owner.SetActive(!visible);
        OnDevContentEnable?.Invoke(visible);
    }

    protected override void OnCreated()
    {
        if (!attached)
        {
            attached = true;
            buttonDevMenu?.OnClick += ShowMenu;
            devMenu?.OnClose += HideMenu;
            BaseDevContent.OnChangeMenuOpacity += ChangeOpacity;
        }
        if (Owner.Scene?.FindFirst<EventSystem>(includeInactive: true) != null)
            return;
        if (eventSystemTemplate != null)
            eventSystemTemplate.Clone(Owner).SetActive(true);
        else
            MakeEventSystem();
    }

    protected override void OnLateFrame()
    {
        if (devMenu == null || devMenu.Owner.ActiveSelf || !AllFourTouchesEnded())
            return;
        ShowMenu();
    }

    protected override void OnDestroyed()
    {
        if (!attached)
            return;
        buttonDevMenu?.OnClick -= ShowMenu;
        devMenu?.OnClose -= HideMenu;
        BaseDevContent.OnChangeMenuOpacity -= ChangeOpacity;
    }

    private bool AllFourTouchesEnded()
    {
        var touches = Input.Touches;
        if (touches.Count != OpeningTouches)
            return false;
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Ended)
                return false;
        }
        return true;
    }

    private void MakeEventSystem()
    {
        var events = new SceneObject("Event System");
        events.SetParent(Owner, keepWorldPose: false);
        events.Add<EventSystem>();
    }

    private void ShowMenu() => ChangeDevMenuVisibility(true);

    private void HideMenu() => ChangeDevMenuVisibility(false);

    private void ChangeOpacity(float value) => devMenu?.Opacity = value;
}
