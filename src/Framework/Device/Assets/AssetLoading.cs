using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Device.Assets;

/// <summary>The load steps that links, resources and streaming files share.</summary>
internal static class AssetLoading
{
    /// <summary>The resource named <paramref name="name"/>, of any type; none when there is no such resource.</summary>
    public static object? LoadResource(string name) =>
        Resources.TryLoad<object>(name, out var asset) == AssetLookup.Found ? asset : null;

    /// <summary>Loads the resource on a later frame; the operation's result is the resource, or none.</summary>
    public static LoadOperation<object?> LoadResourceAsync(string name)
    {
        var operation = new LoadOperation<object?>(name);
        MainThread.Post(() => operation.Succeed(LoadResource(name)));
        return operation;
    }

    /// <summary>Downloads <paramref name="url"/> on the spot; a failed download is logged and dropped.</summary>
    public static StreamingRequest? DownloadNow(string url) => KeepUnlessFailed(StreamingRequest.Read(url));

    /// <summary>The request, or none when it failed, in which case it is logged and disposed.</summary>
    public static StreamingRequest? KeepUnlessFailed(StreamingRequest request)
    {
        if (request.Error == null)
            return request;
        CustomDebug.LogError("AssetLink Error WWW :: " + request.Error);
        request.Dispose();
        return null;
    }

    /// <summary>A new copy of a loaded asset: objects and components are cloned into the active scene, images copied.</summary>
    public static object? Instantiate(object? asset) => asset switch
    {
        SceneObject template => template.Clone(),
        Component component => component.CloneObject(),
        Texture texture when texture.CopyPixels() is { } rgba => new Texture(texture.Name, texture.Width, texture.Height, texture.Format, rgba),
        string text => text,
        _ => null,
    };
}
