using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// A reference to a catalogued scene, by GUID (its path in the <see cref="GuidMap"/> names the scene by its file
/// name) or by the scene's name. Like an asset reference it holds at most one load; released during its load, it
/// never calls back and the scene is unloaded as soon as it is there.
/// </summary>
[JsonConverter(typeof(SceneReferenceConverter))]
public sealed class SceneReference
{
    private readonly string? guid;
    private string? sceneName;

    private SceneReference(string? guid, string? sceneName)
    {
        this.guid = guid;
        this.sceneName = sceneName;
    }

    public static SceneReference ByGuid(string guid) => new(guid, null);

    public static SceneReference ByName(string sceneName) => new(null, sceneName);

    public string Guid => guid ?? "";

    /// <summary>The catalogue name of the scene: given, or the file name of the GUID's path without its extension.</summary>
    public string SceneName => sceneName ??= NameOf(GuidMap.Shared.PathOf(guid));

    /// <summary>The load this reference holds, if any.</summary>
    public LoadOperation<Scene>? Operation { get; private set; }

    /// <summary>The scene once loaded, until it is unloaded or released.</summary>
    public Scene? Scene { get; private set; }

    public SceneReference CloneNotLoaded() => new(guid, sceneName);

    /// <summary>Builds the scene on a later frame through the loop's scene set.</summary>
    public LoadOperation<Scene> LoadAsync(SceneLoadMode mode = SceneLoadMode.Additive, bool activate = true)
    {
        if (Operation != null)
            throw new InvalidOperationException($"{this} already holds a load; release it or load through a copy.");
        var loop = GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.");
        var operation = new LoadOperation<Scene>(ToString());
        Operation = operation;
        var inner = loop.Scenes.Load(SceneName, mode, activate);
        inner.Completed += _ =>
        {
            if (operation.IsCancelled)
            {
                if (inner.Result is { IsLoaded: true } orphan)
                    loop.Scenes.Unload(orphan);
                return;
            }
            if (inner.Result is not { } scene)
            {
                operation.Fail(inner.Error ?? $"{this} did not load.");
                return;
            }
            Scene = scene;
            operation.Succeed(scene);
        };
        return operation;
    }

    /// <summary>Unloads the scene this reference loaded, on a later frame; the reference can load again after it.</summary>
    public LoadOperation<Scene> UnloadAsync()
    {
        var loop = GameLoop.Current ?? throw new InvalidOperationException("The loop has not started.");
        var scene = Scene;
        Operation?.Cancel();
        Operation = null;
        Scene = null;
        if (scene != null)
            return loop.Scenes.Unload(scene);
        var failed = new LoadOperation<Scene>(ToString());
        loop.Post(() => failed.Fail($"{this} holds no loaded scene."));
        return failed;
    }

    /// <summary>Drops the load without waiting: a load under way never calls back; a loaded scene is unloaded.</summary>
    public void Release()
    {
        if (Scene != null)
            UnloadAsync();
        Operation?.Cancel();
        Operation = null;
    }

    public override string ToString() => guid != null ? $"scene {guid}" : $"scene '{sceneName}'";

    private static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        var file = slash >= 0 ? path[(slash + 1)..] : path;
        var dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>Reads a scene reference from a GUID text or from <c>{"scene": "name"}</c>.</summary>
    public sealed class SceneReferenceConverter : JsonConverter<SceneReference>
    {
        public override SceneReference? ReadJson(JsonReader reader, Type objectType, SceneReference? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            reader.TokenType switch
            {
                JsonToken.Null => null,
                JsonToken.String => ByGuid((string)reader.Value!),
                JsonToken.StartObject => JObject.Load(reader) is var item && item.Value<string>("scene") is { } name
                    ? ByName(name)
                    : throw new JsonSerializationException("A scene reference object needs a \"scene\" name."),
                _ => throw new JsonSerializationException($"A scene reference is a GUID text or an object, not {reader.TokenType}."),
            };

        public override void WriteJson(JsonWriter writer, SceneReference? value, JsonSerializer serializer)
        {
            if (value == null)
            {
                writer.WriteNull();
                return;
            }
            if (value.guid != null)
            {
                writer.WriteValue(value.guid);
                return;
            }
            writer.WriteStartObject();
            writer.WritePropertyName("scene");
            writer.WriteValue(value.sceneName);
            writer.WriteEndObject();
        }
    }
}
