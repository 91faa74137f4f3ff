using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// A reference to a loadable asset by its GUID (see <see cref="GuidMap"/>), with an optional sub-object: a child
/// of a template, by path. A reference holds at most one load: load through it, keep it, and release through it;
/// take a <see cref="AssetReferenceExtension.CloneNotLoaded"/> copy for a second load. Loads always end on a later frame; a reference
/// released during its load never calls back, and releasing frees the textures the load made.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter))]
public sealed class AssetReference
{
    private ImageLoad? image;

    public AssetReference(string guid, string? subObjectName = null)
    {
        Guid = guid ?? "";
        SubObjectName = subObjectName ?? "";
    }

    public string Guid { get; }

    public string SubObjectName { get; }

    public bool IsValid => Guid.Length > 0;

    /// <summary>The load this reference holds, if any.</summary>
    public Operation? Operation { get; private set; }

    /// <summary>The loaded asset once the load has succeeded.</summary>
    public object? Asset { get; private set; }

    public bool IsLoaded => Asset != null;

    /// <summary>
    /// Loads the asset as a <typeparamref name="T"/>. Images of the streaming or assets folder decode off the main
    /// thread, SVG at this screen's density times <paramref name="drawnScale"/>.
    /// </summary>
    public LoadOperation<T> LoadAsync<T>(float drawnScale = 1) where T : class
    {
        if (Operation != null)
            throw new InvalidOperationException($"{this} already holds a load; release it or load through a copy.");
        var operation = new LoadOperation<T>(ToString());
        Operation = operation;

        var location = GuidMap.Locate(GuidMap.Shared.PathOf(Guid));
        if (location == null)
        {
            Later(operation, () => operation.Fail($"No asset is known by GUID '{Guid}'."));
            return operation;
        }
        var file = location.IsStreamingFile ? location.Path : ResourceImage(location.Path);
        if (file != null && ImageDecoder.IsImagePath(file) && (typeof(T).IsAssignableFrom(typeof(Texture)) || typeof(T) == typeof(Sprite)))
        {
            LoadImage(operation, file, drawnScale);
            return operation;
        }
        if (location.IsStreamingFile)
        {
            LoadStreamingFile(operation, location.Path);
            return operation;
        }
        Later(operation, () =>
        {
            var found = Resources.TryLoad<object>(location.Path, out var asset);
            if (found == AssetLookup.Found)
                Finish(operation, asset!);
            else
                operation.Fail(found == AssetLookup.Missing ? $"No asset is named '{location.Path}'." : $"Asset '{location.Path}' does not load.");
        });
        return operation;
    }

    /// <summary>Drops the load: a load under way never calls back, and the textures it made are freed.</summary>
    public void Release()
    {
        Operation?.Cancel();
        Operation = null;
        Asset = null;
        image?.Release();
        image = null;
    }

    public override string ToString() => SubObjectName.Length > 0 ? $"asset {Guid}[{SubObjectName}]" : $"asset {Guid}";

    private static string? ResourceImage(string name) => Resources.FindRegistered(name) == null ? Resources.FindFile(name) : null;

    private void LoadImage<T>(LoadOperation<T> operation, string file, float drawnScale) where T : class
    {
        var load = ImageLoader.LoadAsync(file, ImageLoader.PixelScale(drawnScale));
        image = load;
        load.Completed += _ =>
        {
            if (operation.IsCancelled)
                return;
            if (load.Result is not { } texture)
            {
                operation.Fail(load.Error ?? $"'{file}' could not be loaded.");
                return;
            }
            Finish(operation, typeof(T) == typeof(Sprite) ? new Sprite(Path.GetFileNameWithoutExtension(file), texture) : texture);
        };
    }

    private void LoadStreamingFile<T>(LoadOperation<T> operation, string file) where T : class
    {
        if (typeof(T) != typeof(string) && typeof(T) != typeof(byte[]))
        {
            Later(operation, () => operation.Fail($"'{file}' is a file; it loads as text or bytes, not as a {typeof(T).Name}."));
            return;
        }
        _ = Task.Run(() =>
        {
            object? content = null;
            string? error = null;
            try
            {
                content = typeof(T) == typeof(string) ? File.ReadAllText(file) : File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
            MainThread.Post(() =>
            {
                if (operation.IsCancelled)
                    return;
                if (content == null)
                    operation.Fail(error ?? $"'{file}' could not be read.");
                else
                    Finish(operation, content);
            });
        });
    }

    private void Finish<T>(LoadOperation<T> operation, object asset) where T : class
    {
        if (SubObjectName.Length > 0)
        {
            if (asset is not SceneObject template || template.Find(SubObjectName) is not { } child)
            {
                operation.Fail($"{this}: '{SubObjectName}' is not a part of it.");
                return;
            }
            asset = child;
        }
        if (asset is not T typed)
        {
            operation.Fail($"{this} is a {asset.GetType().Name}, not a {typeof(T).Name}.");
            return;
        }
        Asset = typed;
        operation.Succeed(typed);
    }

    // Ends the operation at the next frame, unless it was released first.
    private static void Later(Operation operation, Action end) => MainThread.Post(() =>
    {
        if (!operation.IsCancelled)
            end();
    });
}
