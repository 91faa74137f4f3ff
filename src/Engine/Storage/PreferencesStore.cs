using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Storage;

/// <summary>
/// The key-value preferences store: 32-bit integers, 32-bit floats and texts, each under a text key that holds
/// one kind at a time (reading a key of another kind gives the default). Values live in memory and reach the file
/// at <see cref="Flush"/>, and also by themselves within two seconds of a change: between frames the loop takes a
/// snapshot and a pool thread writes it. A failed write is logged and tried again; play goes on.
/// Calls are made on the main thread.
/// </summary>
public sealed class PreferencesStore
{
    /// <summary>Seconds a change waits for others to join it before the background write.</summary>
    public const double WriteDelaySeconds = 1;

    /// <summary>Seconds before a failed write is tried again.</summary>
    public const double RetryDelaySeconds = 2;

    private static PreferencesStore? current;

    private readonly PreferencesFile file;
    private readonly Dictionary<string, int> ints;
    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, string> texts;
    private readonly Lock fileGate = new();
    private readonly Action checkForWrite;
    private long generation;
    private long savedGeneration;
    private long wipeGeneration = -1;
    private double unsavedSince = -1;
    private double retryAt;
    private bool lastWriteFailed;
    private Task? backgroundWrite;
    private GameLoop? loop;

    private PreferencesStore(PreferencesFile file)
    {
        this.file = file;
        var loaded = file.Load();
        ints = new(loaded.Ints, StringComparer.Ordinal);
        floats = new(loaded.Floats, StringComparer.Ordinal);
        texts = new(loaded.Texts, StringComparer.Ordinal);
        checkForWrite = CheckForWrite;
    }

    /// <summary>
    /// The store of the player's folder, opened on first use and written by the loop running then; a host that
    /// touches it before its loop exists attaches it with <see cref="AttachTo"/>.
    /// </summary>
    public static PreferencesStore Current
    {
        get
        {
            if (current != null)
                return current;
            if (string.IsNullOrEmpty(Application.DataFolder))
                throw new InvalidOperationException("The player's folder is not set, so the preferences have no file.");
            current = Open(Application.DataFolder);
            if (GameLoop.Current is { } running)
                current.AttachTo(running);
            return current;
        }
    }

    /// <summary>Reads the store of <paramref name="folder"/> (or its backup); <paramref name="files"/> replaces the disk.</summary>
    public static PreferencesStore Open(string folder, IFileOperations? files = null) => new(new PreferencesFile(folder, files));

    public PreferencesFile File => file;

    /// <summary>
    /// Raised on the main thread each time a write of the store fails (it is logged and tried again all the same),
    /// so that the player can be told that progress is not reaching the disk.
    /// </summary>
    public event Action? WriteFailed;

    /// <summary>True while a change has not reached the file.</summary>
    public bool HasUnsavedChanges => generation != Volatile.Read(ref savedGeneration);

    /// <summary>The background write under way, if any.</summary>
    internal Task? BackgroundWrite => backgroundWrite;

    /// <summary>Lets <paramref name="gameLoop"/> write changes out between its frames.</summary>
    public void AttachTo(GameLoop gameLoop)
    {
        loop?.FrameReady -= checkForWrite;
        loop = gameLoop;
        gameLoop.FrameReady += checkForWrite;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => floats.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var value) ? value : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        floats.Remove(key);
        texts.Remove(key);
        ints[key] = value;
        Changed();
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        ints.Remove(key);
        texts.Remove(key);
        floats[key] = value;
        Changed();
    }

    /// <summary>Stores <paramref name="value"/>; none is stored as the empty text.</summary>
    public void SetString(string key, string? value)
    {
        value ??= "";
        if (texts.TryGetValue(key, out var old) && old == value)
            return;
        ints.Remove(key);
        floats.Remove(key);
        texts[key] = value;
        Changed();
    }

    /// <summary>Deletes the key from whichever kind holds it, then flushes.</summary>
    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | floats.Remove(key) | texts.Remove(key))
            Changed();
        Flush();
    }

    /// <summary>Deletes every key, from the file and its backup too, then flushes.</summary>
    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        texts.Clear();
        Changed();
        wipeGeneration = generation;
        Flush();
    }

    /// <summary>Writes the store to the file now, on this thread. False when the write failed; it is logged and retried.</summary>
    public bool Flush()
    {
        if (!HasUnsavedChanges)
            return true;
        if (Write(TakeSnapshot()))
            return true;
        retryAt = RealSinceStart + RetryDelaySeconds;
        WriteFailed?.Invoke();
        return false;
    }

    // The real time of the loop that writes the store, or of the one running here before one is attached.
    private double RealSinceStart => (loop ?? GameLoop.Current)?.Time.RealSinceStart ?? 0;

    private void Changed()
    {
        generation++;
        if (unsavedSince < 0)
            unsavedSince = RealSinceStart;
    }

    private PreferencesSnapshot TakeSnapshot() => new(
        new Dictionary<string, int>(ints, StringComparer.Ordinal),
        new Dictionary<string, float>(floats, StringComparer.Ordinal),
        new Dictionary<string, string>(texts, StringComparer.Ordinal),
        generation,
        wipeGeneration > Volatile.Read(ref savedGeneration));

    // Runs between frames, so the snapshot never sees a frame half done.
    private void CheckForWrite()
    {
        var now = RealSinceStart;
        if (backgroundWrite != null)
        {
            if (!backgroundWrite.IsCompleted)
                return;
            backgroundWrite = null;
            if (lastWriteFailed)
            {
                retryAt = now + RetryDelaySeconds;
                WriteFailed?.Invoke();
            }
        }
        if (!HasUnsavedChanges)
        {
            unsavedSince = -1;
            return;
        }
        if (unsavedSince < 0)
            unsavedSince = now;
        if (now < unsavedSince + WriteDelaySeconds || now < retryAt)
            return;
        backgroundWrite = WriteInBackground(TakeSnapshot());
    }

    // Apart from the check, so that the closure over the snapshot is made only when a write starts, not every frame.
    private Task<bool> WriteInBackground(PreferencesSnapshot snapshot) => Task.Run(() => Write(snapshot));

    private bool Write(PreferencesSnapshot snapshot)
    {
        lock (fileGate)
        {
            if (snapshot.Generation <= savedGeneration)
                return true;
            try
            {
                file.Save(snapshot);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lastWriteFailed = true;
                Log.Error($"Saving preferences to '{file.Path}' failed, to be tried again: {e.Message}");
                return false;
            }
            lastWriteFailed = false;
            Volatile.Write(ref savedGeneration, snapshot.Generation);
            return true;
        }
    }
}
