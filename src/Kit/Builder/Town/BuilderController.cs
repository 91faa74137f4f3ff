using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>The root of the builder scene: finds its locations and the buildings in them, and holds the builder camera.</summary>
public class BuilderController : Component
{
    /// <summary>The effect left where a location's lock disappears.</summary>
    public SceneObject? locationUnlockVfx;
    public Camera? builderCamera;
    private List<LocationController>? locationItemsControllers;

    /// <summary>The most recently created builder scene.</summary>
    public static BuilderController? Instance { get; private set; }

    public SceneObject? LocationUnlockVfx => locationUnlockVfx;

    /// <summary>The parent the current visit's settings give the builder.</summary>
    public SceneObject? GameRoot => BuilderService.Service?.Settings?.Root;

    public Camera? BuilderCamera => builderCamera;

    private List<LocationController> Locations => locationItemsControllers ??= Owner.FindAllInChildren<LocationController>(includeInactive: true);

    protected override void OnCreated()
    {
        Instance = this;
        _ = Locations;
    }

    /// <summary>The building with this id and the location it stands in, or none.</summary>
    public ItemQueryData? QueryItem(string itemId)
    {
        foreach (var location in Locations)
        {
            if (location.FindItemGroup(itemId) is { } group)
                return new ItemQueryData(itemId, location, group);
        }
        return null;
    }

    public LocationController? FindLocationController(string locationId)
    {
        foreach (var location in Locations)
        {
            if (string.Equals(location.LocationId, locationId, StringComparison.Ordinal))
                return location;
        }
        return null;
    }
}
