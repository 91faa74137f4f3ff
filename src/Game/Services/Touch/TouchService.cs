using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.Touch;

/// <summary>
/// Keeps a record of every finger that is down and announces each finger's start, moves and end. The lock is only
/// a flag with two notices for whoever turns it into blocking input; touches are tracked whether locked or not.
/// </summary>
public sealed class TouchService : Component, ITouchService, IRegisterable
{
    private readonly Dictionary<int, TouchInfo> touchInfo = [];
    private bool isTouchesLocked;

    public event Action? OnTouchesLocked;

    public event Action? OnTouchesUnlocked;

    /// <summary>Raised with the finger id and its new record; shared by the whole process, usable before any instance.</summary>
    public static event Action<int, TouchInfo>? OnTouchBegan;

    /// <summary>Raised with the finger id and its record, the move appended.</summary>
    public static event Action<int, TouchInfo>? OnTouchMove;

    /// <summary>Raised with the finger id and its full record, just before the record is dropped.</summary>
    public static event Action<int, TouchInfo>? OnTouchEnded;

    public bool IsTouchesLocked
    {
        get => isTouchesLocked;
        private set
        {
            if (isTouchesLocked == value)
                return;
            isTouchesLocked = value;
            if (value)
                OnTouchesLocked?.Invoke();
            else
                OnTouchesUnlocked?.Invoke();
        }
    }

    public int TouchesCount => touchInfo.Count;

    public int Order => 25;

    public int ServiceId => 25;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ITouchService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void LockTouches() => IsTouchesLocked = true;

    public void UnlockTouches() => IsTouchesLocked = false;

    /// <summary>A second start of a finger that is already down is ignored.</summary>
    public void TouchBegan(int fingerId, Vector2 position)
    {
        if (touchInfo.ContainsKey(fingerId))
            return;
        var info = new TouchInfo(position, (float)Time.SinceStart);
        touchInfo[fingerId] = info;
        OnTouchBegan?.Invoke(fingerId, info);
    }

    public void TouchMoved(int fingerId, Vector2 position)
    {
        if (!touchInfo.TryGetValue(fingerId, out var info))
            return;
        info.fingerPositionsInfo.Add(new TouchInfo.FingerPositionInfo(position, (float)Time.SinceStart));
        OnTouchMove?.Invoke(fingerId, info);
    }

    public void TouchEnded(int fingerId)
    {
        if (!touchInfo.TryGetValue(fingerId, out var info))
            return;
        OnTouchEnded?.Invoke(fingerId, info);
        touchInfo.Remove(fingerId);
    }

    /// <summary>Starts a synthetic drag of a finger that is not down.</summary>
    public void EmulateDragBegan(int fingerId, Vector2 position) => TouchBegan(fingerId, position);

    public void EmulateDrag(int fingerId, Vector2 position) => TouchMoved(fingerId, position);

    public void EmulateDragEnd(int fingerId) => TouchEnded(fingerId);
}
