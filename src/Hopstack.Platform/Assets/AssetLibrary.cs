namespace Hopstack.Platform;

/// <summary>
/// Loads assets by resource path from the assets folder shipped beside the program: pictures ("path.png"),
/// sounds ("path.wav"), text resources ("path.json" or "path.txt") and skeleton data, and hands out templates
/// registered by path. A missing resource gives null and one diagnostic line naming the path. A file that is there
/// but cannot be read gives one line naming it and a stand-in: a plain rectangle for a picture, a plain figure for a
/// skeleton, silence (null) for a sound.
/// </summary>
public sealed class AssetLibrary
{
    /// <summary>A library with no folder: every load misses.</summary>
    public static AssetLibrary Empty { get; } = new(string.Empty, new HeaderAssetDecoder(), new DiagnosticLog());

    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> clips = [];
    private readonly Dictionary<string, SkeletonData?> skeletons = [];
    private static readonly string[] textExtensions = [".json", ".txt", string.Empty];

    private readonly Dictionary<string, Template> templates = [];
    private readonly DiagnosticLog log;

    /// <summary>Creates a library over <paramref name="root"/>.</summary>
    public AssetLibrary(string root, IAssetDecoder decoder, DiagnosticLog log)
    {
        Root = root;
        Decoder = decoder;
        this.log = log;
    }

    /// <summary>The assets folder every path is relative to.</summary>
    public string Root { get; }

    /// <summary>The decoder for pictures and sounds.</summary>
    public IAssetDecoder Decoder { get; }

    /// <summary>The folder "assets" beside the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The size of the plain rectangle that stands in for a picture that cannot be read, in pixels.</summary>
    public const int StandInPictureSide = 64;

    /// <summary>
    /// The picture at <paramref name="path"/> (without ".png"), cached; null when missing, a plain rectangle (a picture
    /// with no texture, drawn in its image's colour) when unreadable.
    /// </summary>
    public Sprite? LoadSprite(string path) =>
        LoadCached(sprites, path, ".png", "picture", file => Decoder.DecodeSprite(path, file), () => new Sprite(path, StandInPictureSide, StandInPictureSide));

    /// <summary>The sound at <paramref name="path"/> (without ".wav"), cached; null when missing or unreadable.</summary>
    public AudioClip? LoadClip(string path) => LoadCached(clips, path, ".wav", "sound", file => Decoder.DecodeClip(path, file), static () => null);

    /// <summary>
    /// The skeleton data at <paramref name="path"/> (without ".json"), cached, its pictures loaded from this library;
    /// null when missing and <see cref="SkeletonData.StandIn"/> when malformed, with one diagnostic line naming the
    /// file (and the field).
    /// </summary>
    public SkeletonData? LoadSkeleton(string path) =>
        LoadCached(
            skeletons, path, ".json", "skeleton", file => SkeletonData.Parse(File.ReadAllText(file), file, this), () => SkeletonData.StandIn(FileFor(path, ".json")));

    /// <summary>The text resource at <paramref name="path"/> ("path.json", "path.txt" or the exact file); null when missing.</summary>
    public string? LoadText(string path)
    {
        foreach (var extension in textExtensions)
        {
            var file = FileFor(path, extension);
            if (File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }

        log.WriteOnce("text:" + path, $"Missing text resource '{path}' under {Root}");
        return null;
    }

    /// <summary>The file a resource path and extension name.</summary>
    public string FileFor(string path, string extension) => Path.Combine(Root, path + extension);

    /// <summary>Registers a template under a resource path.</summary>
    public void RegisterTemplate(string path, Template template) => templates[path] = template;

    /// <summary>The template registered under <paramref name="path"/>, or null with a diagnostic line.</summary>
    public Template? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var template))
        {
            return template;
        }

        log.WriteOnce("template:" + path, $"Missing template '{path}'");
        return null;
    }

    /// <summary>Records a problem with an asset once.</summary>
    public void Report(string key, string line) => log.WriteOnce(key, line);

    private T? LoadCached<T>(Dictionary<string, T?> cache, string path, string extension, string kind, Func<string, T> decode, Func<T?> standIn)
        where T : class
    {
        if (cache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var asset = Load(path, extension, kind, decode, standIn);
        // A miss is not cached, so an asset added later is found; the log line comes once.
        if (asset is not null)
        {
            cache[path] = asset;
        }

        return asset;
    }

    private T? Load<T>(string path, string extension, string kind, Func<string, T> decode, Func<T?> standIn) where T : class
    {
        var file = FileFor(path, extension);
        if (!File.Exists(file))
        {
            log.WriteOnce(kind + ":" + path, $"Missing {kind} '{path}' ({file})");
            return null;
        }

        try
        {
            return decode(file);
        }
        // A decoder may meet damage as any of the errors of reading and parsing.
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
                                       or FormatException or OverflowException or NotSupportedException)
        {
            var replacement = standIn();
            var instead = replacement is null ? "it stays silent" : "a plain stand-in shows instead";
            log.WriteOnce(kind + ":" + path, $"Unreadable {kind} '{path}': {e.Message}; {instead}");
            return replacement;
        }
    }
}
