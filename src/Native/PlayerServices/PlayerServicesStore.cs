using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Native.Storage;

namespace BrindleHollow.Native.PlayerServices;

/// <summary>
/// The player services of this machine: one local player whose sign-in, permissions, scores, achievements and
/// saved game are kept in the player services file, saved after every change. Safe to use from any thread.
/// </summary>
public sealed class PlayerServicesStore
{
    /// <summary>Scores older than this are dropped, except each leaderboard's best.</summary>
    public static readonly TimeSpan ScoreHistory = TimeSpan.FromDays(8);

    private readonly Lock gate = new();
    // Taken when made, on the loop's thread: calls also arrive on the plugin thread and timers, where no loop is current.
    private readonly WallClock clock = GameLoop.Current?.Clock ?? WallClock.System;
    private readonly SafeJsonFile<PlayerServicesData> file;
    private readonly PlayerServicesData data;

    public PlayerServicesStore(string dataFolder, string playerId, IFileOperations? files = null)
    {
        file = new SafeJsonFile<PlayerServicesData>(Path.Combine(dataFolder, PlayerServicesData.FileName), files);
        data = file.Load();
        if (data.Player.Id.Length == 0)
            data.Player.Id = string.IsNullOrEmpty(playerId) ? "local-player" : "local-" + playerId;
    }

    public string FilePath => file.Path;

    /// <summary>Reads under the store's lock.</summary>
    public T Read<T>(Func<PlayerServicesData, T> read)
    {
        lock (gate)
            return read(data);
    }

    /// <summary>Changes under the store's lock and saves.</summary>
    public void Change(Action<PlayerServicesData> change)
    {
        lock (gate)
        {
            change(data);
            try
            {
                file.Save(data);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The player services file could not be saved: {e.Message}");
            }
        }
    }

    public long NowMillis => new DateTimeOffset(clock.UtcNow).ToUnixTimeMilliseconds();
}
