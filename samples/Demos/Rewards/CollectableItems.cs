using BrindleHollow.Content.Rewards;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Demos.Rewards;

/// <summary>
/// The collectable items that the reward screens hand out here: four lists of five (hats, pets, garden things and
/// house ornaments), one premium item in each, and the garden windmill with a turning 3D preview. They join the
/// pool and stand in front of the game's own content database, so every reward screen offers them.
/// </summary>
internal static class CollectableItems
{
    public const string Hats = "hats";
    public const string Pets = "pets";
    public const string Garden = "garden";
    public const string Decor = "decor";

    // Per list: its order, the price of a random item, the item whose picture marks its tab, and its items
    // as (id, name, premium).
    private static readonly (string List, int Order, int Price, string TabIcon, (string Id, string Name, bool Premium)[] Items)[] Lists =
    [
        (Hats, 0, 150, "hat_straw", [("hat_straw", "Straw hat", false), ("hat_top", "Top hat", false), ("hat_beanie", "Woolly hat", false), ("hat_party", "Party hat", false), ("hat_crown", "Crown", true)]),
        (Pets, 1, 250, "pet_kitten", [("pet_kitten", "Kitten", false), ("pet_puppy", "Puppy", false), ("pet_bunny", "Bunny", false), ("pet_duckling", "Duckling", false), ("pet_owl", "Owl", true)]),
        (Garden, 2, 200, "garden_sunflower", [("garden_windmill", "Windmill", false), ("garden_sunflower", "Sunflower", false), ("garden_can", "Watering can", false), ("garden_birdhouse", "Birdhouse", false), ("garden_gnome", "Garden gnome", true)]),
        (Decor, 3, 300, "decor_lamp", [("decor_lamp", "Lamp", false), ("decor_clock", "Wall clock", false), ("decor_vase", "Tulips", false), ("decor_teapot", "Teapot", false), ("decor_mirror", "Golden mirror", true)]),
    ];

    /// <summary>The items a first run starts with, so that each tab shows something open.</summary>
    public static readonly string[] Starters = ["hat_straw", "pet_kitten", "garden_sunflower"];

    public static IEnumerable<string> Ids => Lists.SelectMany(list => list.Items.Select(item => item.Id));

    /// <summary>Adds the lists to <paramref name="pool"/> and registers the items' database over the one registered now.</summary>
    public static void AddTo(IServiceContainer container, RewardsPool pool)
    {
        var database = new Database(Services.GetService<IContentDatabase>());
        foreach (var (list, order, price, tabIcon, items) in Lists)
        {
            pool.poolsSettings.TryAdd(list, new PoolSettings
            {
                order = order,
                unlockPrice = price,
                icon = Icon(tabIcon),
                isVisibleInGallery = true,
                isPurchasableInGallery = true,
                isItemsSelectable = true,
            });
            pool.rewards.TryAdd(list, [.. items.Select(item => new RewardInfo { id = item.Id })]);
            foreach (var (id, name, premium) in items)
                database.Items[id] = new Item(id, name, premium, id == "garden_windmill" ? WindmillModelTemplate.Create() : null);
        }
        database.Register(container, () => { }, (_, _) => { });
    }

    // A sharp raster of the item's picture, made at once so that the first cell shown has it.
    private static Sprite Icon(string id) => new VectorSprite($"art/rewards/items/{id}.svg").Preload(2) ?? Resources.Load<Sprite>($"art/rewards/items/{id}");

    private sealed class Item(string id, string name, bool premium, SceneObject? preview) : IContentItem
    {
        private Sprite? icon;

        public string Id => id;

        public string DisplayName => name;

        public bool IsPremium => premium;

        public Sprite? GetIcon() => icon ??= Icon(id);

        public Sprite? GetInactiveIcon() => null;

        public SceneObject? GetPreviewObject() => preview;
    }

    /// <summary>The collectables first, then whatever the database under it knows.</summary>
    private sealed class Database(IContentDatabase? under) : IContentDatabase
    {
        public Dictionary<string, IContentItem> Items { get; } = [];

        public int Order => 691;

        public int ServiceId => 691;

        public IContentItem? Get(string id) => Items.TryGetValue(id, out var item) ? item : under?.Get(id);

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            container.CreateService<Database>(this).BindTo<IContentDatabase>().AsSingleton();
            onCompleteCallback();
        }
    }
}
