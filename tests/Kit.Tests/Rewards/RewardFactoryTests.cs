/*
 * Checks how a pool entry becomes a finished reward once the pool and the content database are
 * registered in the container. The class fixture registers both services a single time, and the
 * cases reach the same two objects through it, so receipts written by one case stay in the pool
 * afterwards. The pool lists `ghost` before `cat`, but the database holds items for `cat` only:
 * the first draw therefore meets a missing item, and the next one succeeds.
 */
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Kit.Tests.Rewards;

/// <summary>A pool and a content database registered once in the process's container, as start-up does.</summary>
public sealed class RegisteredContent : IDisposable
{
    private readonly TempPrefs prefs = new();

    public RegisteredContent()
    {
        Pool = new RewardsPool(prefs.DataState) { rewards = { ["pets"] = [new RewardInfo { id = "ghost" }, new RewardInfo { id = "cat" }] } };
        Completed += Register(Database);
        Completed += Register(Pool);
    }

    public RewardsPool Pool { get; }

    public DefaultContentDatabase Database { get; } = new()
    {
        items = [new ContentItem { id = "cat", displayName = "Cat", isPremium = true }, new ContentItem { id = "cat", displayName = "Second" }],
    };

    public int Completed { get; }

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// Returns how often the service reported completion before its Register call came back; a
    /// later callback would not be counted. With one callback from each service, the constructor
    /// adds up to 2.
    /// </summary>
    private static int Register(IRegisterable service)
    {
        var completed = 0;
        service.Register(Services.Container, () => completed++, (_, _) => throw new InvalidOperationException("No service reports an error."));
        return completed;
    }
}

[Collection(SharedEngineState.Name)]
public sealed class RewardFactoryTests(RegisteredContent content) : IClassFixture<RegisteredContent>
{
    private readonly RewardsPool pool = content.Pool;
    private readonly DefaultContentDatabase database = content.Database;

    [Fact]
    public void The_registered_database_finds_the_first_item_of_an_id_exactly()
    {
        Assert.Equal(2, content.Completed);
        Assert.Same(database, Services.GetService<IContentDatabase>());
        Assert.Same(pool, RewardsPool.Service);
        Assert.Equal("Cat", database.Get("cat")!.DisplayName);
        Assert.True(database.Get("cat")!.IsPremium);
        Assert.Null(database.Get("Cat"));
    }

    [Fact]
    public void A_content_reward_comes_from_the_database_and_a_missing_item_fails_after_reserving()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Reward.CreateFromPool("slot", ["pets"], false, shouldReserve: true));
        Assert.Equal("There is no ContentItem with id `ghost` in Content Database", error.Message);
        // The failed creation has not used `ghost` up: the same slot is still offered it, and only
        // a receipt moves the pool on to `cat`.
        Assert.Equal("ghost", pool.GetNextReward("slot", "pets", false, true)!.Id);

        pool.MarkAsReceived("ghost");
        var reward = Reward.CreateFromPool("slot", ["pets"], false, shouldReserve: false)!;
        Assert.Equal((RewardType.Content, "cat", "Cat", 0), (reward.Type, reward.Id, reward.DisplayName, reward.Amount));
        // Creating `cat` without reserving leaves it free, so another slot can still be offered
        // it.
        Assert.True(pool.HasRewardFor("other", "pets"));

        pool.MarkAsReceived("cat");
        Assert.Null(Reward.CreateFromPool("slot", ["pets"], false, true));
    }

    [Fact]
    public void A_fresh_reward_is_an_empty_currency_reward()
    {
        Assert.Equal(RewardType.Currency, new Reward().Type);
        var coins = Reward.CreateCurrencyReward(25, null);
        Assert.Equal((RewardType.Currency, 25, null), (coins.Type, coins.Amount, coins.Id));
    }
}
